/*
 * Builds the prize screen's object tree in code and returns its root, with the controller that
 * plays the show already attached. Build lays out the light, chest, prize, gold, title and hint,
 * then hands those nodes to a TreasureBoxShowCtrl, which fills in texts, sprites and colours and
 * decides when parts appear. Glow, Column, BigText and Stamp make the repeated pieces. Parentage
 * matters as much as position, because the controller hides, scales and searches whole branches.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The "Prefabs/UI/TreasureBoxShow" template: a dark screen whose tap closes it, the light that bursts from the
/// chest (rays and a rising column in the prize's colour, a white or golden core), the two chest holders, the
/// prize with its glow, count and owned stamp, the gold an owned prize turns into, the title ribbon and the hint.
/// </summary>
public static class TreasureBoxShowView
{
    public const string OwnedKey = "Treasure/Owned";
    public const string TapKey = "Treasure/TapToClose";

    private static readonly Color Dim = new(6, 8, 18, 220);
    /// <summary>
    /// For a silver box the controller turns the core and halo white but keeps their alpha, so the
    /// 200 here holds for both boxes.
    /// </summary>
    private static readonly Color Core = new(255, 233, 160, 200);
    private static readonly Color Ribbon = new(214, 70, 64, 255);
    /// <summary>
    /// Same point as TreasureBoxShowCtrl.PrizeStart, so the prize flies out of the chest's centre;
    /// move the two together.
    /// </summary>
    private static readonly Vector2 BoxAt = new(0, -170);

    public static GameObject Build()
    {
        var root = new GameObject("TreasureBoxShow").AddComponent<RectTransform>();
        root.Stretch();
        var dim = root.GameObject.AddComponent<Image>();
        dim.Color = Dim;

        // Sits at (0, -110), 60 above the chest's centre. The controller scales this node from 0.2
        // to 1, and the children grow with it.
        var light = UIBuilder.Node(root, "BoxLight", BoxAt + new Vector2(0, 60), Vector2.Zero);
        var rays = Glow(light, "Rays", Vector2.Zero, new Vector2(1150, 1150), 44, ImageShape.Star);
        rays.GameObject.AddComponent(new SlowTurn { degreesPerSecond = 14 });
        var column = Column(light, "Column", new Vector2(260, 820), new Color(255, 255, 255, 90));
        var core = Column(light, "Core", new Vector2(96, 760), Core);
        var halo = UIBuilder.Image(light, "Halo", Vector2.Zero, new Vector2(440, 170), new Color(Core.R, Core.G, Core.B, (byte)130), ImageShape.Ellipse);
        halo.RaycastTarget = false;

        var box = UIBuilder.Node(root, "Box", BoxAt, new Vector2(400, 400));
        var silver = UIBuilder.Node(box, "Silver", Vector2.Zero, new Vector2(400, 400));
        var gold = UIBuilder.Node(box, "Gold", Vector2.Zero, new Vector2(400, 400));

        // Placed where the prize lands; the controller moves it to PrizeStart before the flight
        // begins.
        var item = UIBuilder.Node(root, "Item", TreasureBoxShowCtrl.PrizeLanding, new Vector2(280, 280));
        var itemRays = Glow(item, "ItemLight", Vector2.Zero, new Vector2(500, 500), 110, ImageShape.Star);
        itemRays.GameObject.AddComponent(new SlowTurn { degreesPerSecond = -30 });
        var itemGlow = Glow(item, "Glow", Vector2.Zero, new Vector2(340, 340), 90, ImageShape.Ellipse);
        var icon = UIBuilder.Image(item, "Icon", Vector2.Zero, new Vector2(300, 300), Color.White);
        icon.RaycastTarget = false;
        var num = BigText(item, "Num", new Vector2(0, -160), 60, ShellStyle.Gold, new Color(70, 36, 4, 255));
        var owned = Stamp(item);

        // Mirrors PrizeAside: the prize steps to x = -200 and the gold stands at x = 200, both at
        // y = 150. The arrow's local x of -200 puts it at 0, midway between them.
        var change = UIBuilder.Node(root, "ChangeGold", new Vector2(200, TreasureBoxShowCtrl.PrizeLanding.Y), new Vector2(260, 260));
        var arrow = UIBuilder.Image(change, "Arrow", new Vector2(-200, 0), new Vector2(90, 80), WidgetStyle.Title, ImageShape.Triangle);
        arrow.Transform.LocalRotation = -90;
        arrow.RaycastTarget = false;
        var coin = UIBuilder.Image(change, "Coin", Vector2.Zero, new Vector2(220, 220), Color.White);
        coin.Sprite = Game.UI.Sprites.Get(Economy.GoldManager.GOLD_ICON);
        coin.RaycastTarget = false;
        var goldNum = BigText(change, "Gold", new Vector2(0, -140), 60, ShellStyle.Gold, new Color(70, 36, 4, 255));

        var ribbon = UIBuilder.Image(root, "Title", new Vector2(0, 410), new Vector2(960, 130), Ribbon, ImageShape.RoundedRectangle);
        ribbon.CornerRadius = 40;
        ribbon.RaycastTarget = false;
        // The title must stay a child of the ribbon, since the controller hides and scales the
        // title's parent; directly under the root, it would hide the whole screen.
        var title = BigText(ribbon.RectTransform, "ItemTitle", Vector2.Zero, 66, Color.White, HomeButtons.Darker(Ribbon, 0.4f));
        title.RectTransform.SizeDelta = new Vector2(920, 120);

        var hint = WidgetParts.LocalizedLabel(root, "Hint", TapKey, new Vector2(0, -470), new Vector2(900, 50), 34, ShellStyle.Soft);
        hint.Wrap = false;

        // Chest holders go in as silver, then gold, matching the controller's indexes 0 and 1.
        // Images in itemLights take the prize's quality colour, while boxLightInsides stay golden
        // for a gold box.
        var screen = root.GameObject.AddComponent(new TreasureBoxShowCtrl
        {
            treasureBoxAnis = new GameObject?[] { silver.GameObject, gold.GameObject },
            boxLight = light.GameObject,
            boxLightInsides = new List<Image> { core, halo },
            itemLights = new List<Image> { rays, column, itemRays, itemGlow },
            box = box.GameObject,
            item = item,
            itemTitle = title,
            itemIcon = icon,
            itemNum = num,
            changeGold = change.GameObject,
            unlockedFlag = owned,
            goldNum = goldNum,
            tapHint = hint.GameObject,
        });
        // The button covers the root, and the images above the dim one ignore raycasts so they
        // don't take the tap. btnClose does nothing until the title is up.
        root.GameObject.AddComponent<Button>().OnClick.AddListener(screen.btnClose);
        return root.GameObject;
    }

    private static Image Glow(RectTransform parent, string name, Vector2 at, Vector2 size, byte alpha, ImageShape shape)
    {
        // White is a starting colour: the controller replaces the RGB by quality and keeps this
        // alpha, which sets the glow's strength.
        var glow = UIBuilder.Image(parent, name, at, size, new Color((byte)255, (byte)255, (byte)255, alpha), shape);
        glow.RaycastTarget = false;
        return glow;
    }

    /// <summary>A column standing on its bottom edge, which grows up when it rises.</summary>
    private static Image Column(RectTransform parent, string name, Vector2 size, Color color)
    {
        var column = UIBuilder.Image(parent, name, Vector2.Zero, size, color, ImageShape.RoundedRectangle);
        // With the pivot on the bottom edge, RisingLight's vertical scale from 0 stretches the
        // column upwards instead of from its middle.
        column.RectTransform.Pivot = new Vector2(0.5f, 0);
        // Half the width rounds the ends fully: 130 for the 260 wide column.
        column.CornerRadius = size.X / 2;
        column.RaycastTarget = false;
        column.GameObject.AddComponent<RisingLight>();
        return column;
    }

    private static Label BigText(RectTransform parent, string name, Vector2 at, float size, Color color, Color edge)
    {
        // Starts empty, as the controller writes the text. The box is 20 taller than the font, so
        // size 60 gives 80.
        var label = UIBuilder.Label(parent, name, "", at, new Vector2(600, size + 20), size, color);
        label.Outlined(edge);
        label.EffectDistance = new Vector2(4, 4);
        return label;
    }

    /// <summary>The owned stamp, tilted over the prize's corner.</summary>
    private static GameObject Stamp(RectTransform item)
    {
        // As a child of the prize, the stamp moves, turns and scales with it.
        var stamp = UIBuilder.Image(item, "Owned", new Vector2(100, 110), new Vector2(200, 70), WidgetStyle.CloseButton, ImageShape.RoundedRectangle);
        stamp.CornerRadius = 20;
        stamp.RaycastTarget = false;
        stamp.Transform.LocalRotation = 14;
        var text = WidgetParts.LocalizedLabel(stamp.RectTransform, "Text", OwnedKey, Vector2.Zero, new Vector2(190, 60), 34, Color.White);
        text.Wrap = false;
        return stamp.GameObject;
    }
}
