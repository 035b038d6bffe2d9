using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The fighter on the treasure page's detail panel: a flat stick figure in a skin colour wearing the chosen head
/// and costume and holding the chosen weapon, so a prize can be seen on a fighter before it is won.
/// </summary>
// PENDING: fighter preview (ModelShowCtrl with its colour taps; until it lands the treasure page draws this figure)
public sealed class TreasurePreview : Component
{
    public Image? headIcon;
    public Image? battleSuitIcon;
    public Image? weaponIcon;

    public void updateWeapon(int weaponNum) => Show(weaponIcon, weaponNum, "WeaponIcon/weapon_icon_");

    public void updateHeaderImage(int headerImage) => Show(headIcon, headerImage, "HeadIcon/head_");

    /// <summary>The costume by its number (not its unlock id).</summary>
    public void updateBattleSuit(int suitId)
    {
        if (battleSuitIcon is null) return;
        battleSuitIcon.GameObject.SetActive(suitId > 0);
        if (suitId > 0) battleSuitIcon.Sprite = Game.UI.Sprites.Get(SuitDisplayCtrl.PathOf(suitId, SuitDisplayCtrl.PartType.Body));
    }

    private static void Show(Image? image, int id, string prefix)
    {
        if (image is null) return;
        image.GameObject.SetActive(id > 0);
        if (id > 0) image.Sprite = Game.UI.Sprites.Get(prefix + id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Builds the figure, feet on the bottom of a <paramref name="size"/> square centred at <paramref name="at"/>.</summary>
    public static TreasurePreview Build(RectTransform parent, Vector2 at, float size)
    {
        var root = UIBuilder.Node(parent, "ModelShow", at, new Vector2(size, size));
        var u = size / 420f;
        var skin = SuitColors.ToColor(SkinManager.getSkinColor(SuitColors.DefaultLeftSkin));
        var edge = new Color(24, 26, 32, 255);
        var shadow = UIBuilder.Image(root, "Shadow", new Vector2(0, -195 * u), new Vector2(220 * u, 40 * u), new Color(0, 0, 0, 70), ImageShape.Ellipse);
        shadow.RaycastTarget = false;
        Limb(root, "Leg L", new Vector2(-26, -120), new Vector2(34, 130), 10, skin, edge, u);
        Limb(root, "Leg R", new Vector2(26, -120), new Vector2(34, 130), -10, skin, edge, u);
        Limb(root, "Arm L", new Vector2(-70, 40), new Vector2(30, 120), -28, skin, edge, u);
        Limb(root, "Body", new Vector2(0, 10), new Vector2(84, 166), 0, skin, edge, u);
        var suit = UIBuilder.Image(root, "BattleSuitIcon", new Vector2(0, 10 * u), new Vector2(84 * u, 168 * u), Color.White);
        suit.RaycastTarget = false;
        Limb(root, "Arm R", new Vector2(70, 44), new Vector2(30, 120), 40, skin, edge, u);
        var weapon = UIBuilder.Image(root, "WeaponIcon", new Vector2(128 * u, 110 * u), new Vector2(180 * u, 180 * u), Color.White);
        weapon.RaycastTarget = false;
        var headEdge = UIBuilder.Image(root, "HeadEdge", new Vector2(0, 150 * u), new Vector2(128 * u, 128 * u), edge, ImageShape.Ellipse);
        headEdge.RaycastTarget = false;
        var head = UIBuilder.Image(root, "Head", new Vector2(0, 150 * u), new Vector2(116 * u, 116 * u), skin, ImageShape.Ellipse);
        head.RaycastTarget = false;
        var headIcon = UIBuilder.Image(root, "HeadIcon", new Vector2(0, 150 * u), new Vector2(132 * u, 132 * u), Color.White);
        headIcon.RaycastTarget = false;
        var preview = root.GameObject.AddComponent(new TreasurePreview { headIcon = headIcon, battleSuitIcon = suit, weaponIcon = weapon });
        preview.updateWeapon(0);
        preview.updateHeaderImage(0);
        preview.updateBattleSuit(0);
        return preview;
    }

    private static Image Limb(RectTransform root, string name, Vector2 at, Vector2 size, float turn, Color skin, Color edge, float u)
    {
        var outline = UIBuilder.Image(root, name + " Edge", at * u, (size + new Vector2(10, 10)) * u, edge, ImageShape.RoundedRectangle);
        outline.CornerRadius = (size.X + 10) * u / 2;
        outline.Transform.LocalRotation = turn;
        outline.RaycastTarget = false;
        var limb = UIBuilder.Image(root, name, at * u, size * u, skin, ImageShape.RoundedRectangle);
        limb.CornerRadius = size.X * u / 2;
        limb.Transform.LocalRotation = turn;
        limb.RaycastTarget = false;
        return limb;
    }
}
