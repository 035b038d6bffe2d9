/*
 * Builds the debug panel's widgets in code and wires their clicks to a DebugCtrl, which does the
 * work. Build makes a tagged root that fills the parent, puts the tab and the page on it, then
 * adds the controller to the root and hides the page. The tab stays outside the page, so it can
 * open the page again after a close.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>
/// The debug panel, tagged "Debug": a small tab at the bottom left that opens a page with the unlock button,
/// the rank-point box and its button, the real-name form (which nothing else in the game opens), and a close
/// button.
/// </summary>
public static class DebugPanelView
{
    public const string Name = "DebugPanel";

    private static readonly Vector2 PageSize = new(640, 520);
    private static readonly Color Tab = new(140, 40, 150, 230);
    private static readonly Color Page = new(30, 20, 44, 245);

    public static DebugCtrl Build(RectTransform parent)
    {
        var root = UIBuilder.Node(parent, Name, Vector2.Zero, Vector2.Zero);
        root.Stretch();
        // DebugManager.openGM looks for this tag and does nothing without it; the unlock button
        // would then still grant the items but leave debug mode off.
        root.GameObject.Tag = DebugManager.Tag;

        var tab = UIBuilder.Button(root, "DebugTab", "DEBUG", Vector2.Zero, new Vector2(170, 64), Tab, 28);
        Corner(tab.GetComponent<RectTransform>()!, new Vector2(110, 60));

        var page = UIBuilder.Image(root, "Page", Vector2.Zero, PageSize, Page, ImageShape.RoundedRectangle);
        page.CornerRadius = 28;
        // Corner places a centre, so half the size is added to each margin: (40 + 320, 110 + 260)
        // = (360, 370) puts the page's left edge at 40 and its bottom at 110, just above the tab,
        // whose top is at 60 + 32 = 92.
        Corner(page.RectTransform, new Vector2(40 + PageSize.X / 2, 110 + PageSize.Y / 2));
        var p = page.RectTransform;
        WidgetParts.LocalizedLabel(p, "Title", "Debug/Title", new Vector2(0, 210), new Vector2(560, 60), 40, WidgetStyle.Title);
        var unlock = WidgetParts.ShadowButton(p, "UnlockBtn", "Debug/Unlock", new Vector2(0, 110), new Vector2(520, 96), Tab, 36);
        // Six characters keep the largest entry at 999999, well within the int that
        // btnSetRankPoint parses.
        var input = UIBuilder.InputField(p, "RankPointInput", "25", new Vector2(-130, 0), new Vector2(260, 84), characterLimit: 6);
        var setPoints = WidgetParts.ShadowButton(p, "RankPointBtn", "Debug/RankPoint", new Vector2(140, 0), new Vector2(260, 84), WidgetStyle.YesButton, 28);
        var realName = WidgetParts.ShadowButton(p, "RealNameBtn", "Debug/RealName", new Vector2(0, -105), new Vector2(520, 84), WidgetStyle.NoButton, 32);
        var close = WidgetParts.ShadowButton(p, "CloseBtn", "Setting/Close", new Vector2(0, -205), new Vector2(260, 76), WidgetStyle.NoButton, 30);

        var ctrl = root.GameObject.AddComponent(new DebugCtrl { page = page.GameObject, input = input });
        tab.OnClick.AddListener(ctrl.openPage);
        unlock.OnClick.AddListener(ctrl.btnGM);
        setPoints.OnClick.AddListener(ctrl.btnSetRankPoint);
        realName.OnClick.AddListener(ctrl.openRealName);
        close.OnClick.AddListener(ctrl.closePage);
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>
    /// Anchors the rect to the parent's bottom left corner with its pivot in the middle, so the
    /// position is that of its centre.
    /// </summary>
    private static void Corner(RectTransform rect, Vector2 position)
    {
        rect.SetAnchors(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = position;
    }
}
