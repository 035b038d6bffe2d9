/*
 * Builds the chapter weapon picker's object tree and returns its controller, with all references
 * already wired. Build makes the root, switches it off, attaches the picker and fills picker.slots
 * with one SlotPicker per reel, from left to right. Reel makes the frame, contents and button of
 * one reel and calls Cell twice for the two items in its masked window. Positions are offsets with
 * y pointing up, and the window, the cell spacing and the travel distance share one constant, so
 * they change together.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds the chapter weapon picker over the duel, hidden: a dim that takes every touch, the title, three reels
/// side by side ("Slot0" to "Slot2": a framed button holding "Content", the masked "Window" with the cells
/// "Item0" and "Item1", and the weapon's name under it) and a hint at the foot.
/// </summary>
public static class ChapterWeaponPickerView
{
    public const string TitleKey = "Picker/Title";
    public const string HintKey = "Picker/Hint";

    public static readonly Vector2 ReelSize = new(380, 500);
    /// <summary>
    /// Centre to centre: with reels 380 wide, 460 leaves a gap of 80 between neighbours.
    /// </summary>
    public const float ReelSpacing = 460;
    public const float WindowSize = 300;
    /// <summary>
    /// Smaller than the window, so a centred cell keeps a margin of 25 on each side: (300 - 250) /
    /// 2.
    /// </summary>
    public const float CellSize = 250;

    /// <summary>
    /// Alpha 185 of 255 darkens the duel but lets it show through.
    /// </summary>
    private static readonly Color Dim = new(6, 10, 22, 185);
    private static readonly Color Well = new(14, 18, 30, 255);
    private static readonly Color CellWell = new(28, 34, 52, 255);
    private static readonly Color Glow = new(255, 230, 140, 150);

    public static ChapterWeaponPicker Build(RectTransform canvas)
    {
        // The zero position and size don't matter, as Stretch on the next line fits the dim to the
        // canvas.
        var root = UIBuilder.Image(canvas, ChapterWeaponPicker.ObjectName, Vector2.Zero, Vector2.Zero, Dim);
        root.RectTransform.Stretch();
        var r = root.RectTransform;
        root.GameObject.SetActive(false); // wired before it wakes: the picker draws its weapons on its first showing
        WidgetParts.LocalizedLabel(r, "Title", TitleKey, new Vector2(0, 350), new Vector2(1400, 110), 78, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);
        WidgetParts.LocalizedLabel(r, "Hint", HintKey, new Vector2(0, -350), new Vector2(1400, 70), 42, ShellStyle.Soft).Outlined(ShellStyle.Ink);

        var picker = root.GameObject.AddComponent<ChapterWeaponPicker>();
        for (var i = 0; i < WeaponOffer.ReelCount; i++) picker.slots.Add(Reel(r, i));
        return picker;
    }

    private static SlotPicker Reel(RectTransform root, int i)
    {
        // Reels 0, 1 and 2 land at x = -460, 0 and 460. The "- 1" centres a row of three, so
        // another ReelCount would need a different offset.
        var edge = UIBuilder.Image(root, "Slot" + i, new Vector2((i - 1) * ReelSpacing, 0), ReelSize, WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 40;
        var face = UIBuilder.Image(edge.RectTransform, "Face", Vector2.Zero, Vector2.Zero, WidgetStyle.Panel, ImageShape.RoundedRectangle);
        face.RectTransform.Stretch(7, 7, 7, 7);
        face.CornerRadius = 34;
        // The decorative images ignore touches, so a press reaches the edge image, which is the
        // button's target.
        face.RaycastTarget = false;

        var content = UIBuilder.Node(edge.RectTransform, "Content", Vector2.Zero, ReelSize);
        // Shares the window's centre and is 16 larger, which leaves a rim of 8 around the masked
        // area.
        var well = UIBuilder.Image(content, "Well", new Vector2(0, 50), new Vector2(WindowSize + 16, WindowSize + 16), Well, ImageShape.RoundedRectangle);
        well.CornerRadius = 26;
        well.RaycastTarget = false;
        var window = UIBuilder.Node(content, "Window", new Vector2(0, 50), new Vector2(WindowSize, WindowSize));
        window.GameObject.AddComponent<RectMask>();
        var cells = new List<SlotItem> { Cell(window, 0), Cell(window, 1) };
        var name = UIBuilder.Label(content, "WeaponName", "", new Vector2(0, -170), new Vector2(ReelSize.X - 30, 70), 44, Color.White);
        name.Outlined(ShellStyle.Ink);

        // The distance must equal the cells' spacing, which Cell also takes from WindowSize;
        // otherwise an item would stop off centre.
        var reel = edge.GameObject.AddComponent(new SlotPicker { slots = cells, distance = WindowSize, weaponName = name, content = content.GameObject });
        edge.GameObject.AddComponent<SafeButton>();
        var button = edge.GameObject.AddComponent<Button>();
        button.TargetGraphic = edge;
        button.OnClick.AddListener(reel.btnSelected);
        return reel;
    }

    private static SlotItem Cell(RectTransform window, int c)
    {
        // Item0 sits at y = 0, filling the view; Item1 sits at y = 300, one full window higher,
        // where the mask hides it.
        var cell = UIBuilder.Node(window, "Item" + c, new Vector2(0, c * WindowSize), new Vector2(CellSize, CellSize));
        var frame = UIBuilder.Image(cell, "Quality", Vector2.Zero, new Vector2(CellSize, CellSize), Color.White, ImageShape.RoundedRectangle);
        frame.CornerRadius = 30;
        frame.RaycastTarget = false;
        // Inset by 22 in total, so 11 of the quality frame stays visible on each side.
        var inner = UIBuilder.Image(frame.RectTransform, "Well", Vector2.Zero, new Vector2(CellSize - 22, CellSize - 22), CellWell, ImageShape.RoundedRectangle);
        inner.CornerRadius = 24;
        inner.RaycastTarget = false;
        var glow = UIBuilder.Image(cell, "Light", Vector2.Zero, new Vector2(CellSize * 0.95f, CellSize * 0.95f), Glow, ImageShape.Star);
        glow.RaycastTarget = false;
        glow.GameObject.AddComponent<SlowTurn>();
        var icon = UIBuilder.Image(cell, "Icon", Vector2.Zero, new Vector2(CellSize * 0.74f, CellSize * 0.74f), Color.White);
        icon.RaycastTarget = false;
        return cell.GameObject.AddComponent(new SlotItem { qualitie = frame, lightEffect = glow, icon = icon });
    }
}
