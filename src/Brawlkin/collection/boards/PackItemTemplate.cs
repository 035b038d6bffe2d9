/*
 * Puts together one board tile from UI nodes in code and hands the finished parts to a PackItem
 * component, which drives them afterwards. Build stacks the pictures from back to front, adds the
 * Toggle and the unlock Button, then wires that button to the tile. Nothing here knows which
 * weapon or look the tile stands for; the views give it that later through refresh.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// The "Prefabs/Pack/Pack Item" template, a board tile: the chosen glow behind a frame in the quality's colour,
/// the dark plate with the icon (or a "?"), the name on a strip, the video badge with its count, the lock in
/// the corner, the "coming soon" ribbon and, over everything, the unlock button of a locked tile.
/// </summary>
public static class PackItemTemplate
{
    /// <summary>
    /// SkinPackView and WeaponPackView take this as their default packItem and pass it to
    /// PackGrid.Build, so tiles are requested by this string.
    /// </summary>
    public const string Path = "Prefabs/Pack/Pack Item";

    private static readonly Color Plate = new(30, 36, 56, 255);
    private static readonly Color Glow = new(255, 222, 70, 255);
    private static readonly Color Strip = new(16, 20, 32, 200);

    public static GameObject Build()
    {
        var size = PackGrid.TileSize;
        var root = new GameObject("Pack Item").AddComponent<RectTransform>();
        root.SizeDelta = size;
        // Fully transparent, so it only gives the root an area to tap; the pictures above it turn
        // their own raycasts off.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);

        // Made first so that it lies behind its siblings. It is 14 larger than the tile, which
        // leaves a 7 unit rim showing around the frame.
        var glow = Rounded(root, "Selected", Vector2.Zero, size + new Vector2(14, 14), Glow, 26);
        var frame = Rounded(root, "Board", Vector2.Zero, size, Color.White, 22);
        var bg = Rounded(root, "Bg", Vector2.Zero, size - new Vector2(12, 12), Plate, 18);
        var icon = UIBuilder.Image(root, "Icon", new Vector2(0, 20), new Vector2(132, 132), Color.White);
        icon.RaycastTarget = false;
        var question = UIBuilder.Label(root, "ImgQS", "?", new Vector2(0, 20), new Vector2(132, 132), 96, ShellStyle.Soft);
        // The centre sits 34 above the tile's lower edge and the strip is 50 high, so 9 units stay
        // free below it.
        var strip = Rounded(root, "NameBoard", new Vector2(0, -size.Y / 2 + 34), new Vector2(size.X - 12, 50), Strip, 14);
        var name = UIBuilder.Label(strip.RectTransform, "TxtName", "", Vector2.Zero, new Vector2(size.X - 20, 46), 22, Color.White).Outlined(ShellStyle.Ink);

        var video = UIBuilder.Node(root, "Video", new Vector2(0, -22), new Vector2(size.X - 30, 40));
        var badge = Rounded(video, "Badge", Vector2.Zero, new Vector2(size.X - 30, 40), new Color(0, 0, 0, 150), 16);
        ShapeIcons.Video(UIBuilder.Node(badge.RectTransform, "Icon", new Vector2(-48, 0), new Vector2(40, 40)), 38);
        var count = UIBuilder.Label(badge.RectTransform, "TxtVideoTimes", "", new Vector2(20, 0), new Vector2(100, 38), 28, Color.White);
        count.Wrap = false;

        var lockHolder = UIBuilder.Node(root, "LockIMG", new Vector2(size.X / 2 - 32, size.Y / 2 - 32), new Vector2(52, 52));
        // The three pictures share one spot, so showing more than one at a time would pile them
        // up.
        var locks = new List<GameObject>
        {
            ShapeIcons.Padlock(lockHolder, 48).GameObject,
            ShapeIcons.Chest(lockHolder, 48).GameObject,
            ShapeIcons.Video(lockHolder, 48).GameObject,
        };

        // Added after the other children so that it covers them and takes the tap before the
        // toggle does.
        var unlock = UIBuilder.Image(root, "UnlockBtn", Vector2.Zero, size, new Color(0, 0, 0, 0));
        unlock.GameObject.AddComponent<SafeButton>();
        var unlockButton = unlock.GameObject.AddComponent<Button>();

        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = bg;
        var tile = root.GameObject.AddComponent(new PackItem
        {
            icon = icon,
            lockIMG = lockHolder,
            bg = bg,
            boards = { frame },
            imgQS = question.GameObject,
            unlockBtn = unlock.GameObject,
            txtName = name,
            locks = locks,
            selected = glow.GameObject,
            txtVideoTimes = count,
            video = video.GameObject,
            toggle = toggle,
        });
        // Wired last because the listener is a method of the PackItem, which needs all the parts
        // above first.
        unlockButton.OnClick.AddListener(tile.btnUnlock);
        // A new tile starts unchosen, with no video badge and no unlock button over it.
        glow.GameObject.SetActive(false);
        video.GameObject.SetActive(false);
        unlock.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static Image Rounded(RectTransform parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var image = UIBuilder.Image(parent, name, at, size, color, ImageShape.RoundedRectangle);
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
