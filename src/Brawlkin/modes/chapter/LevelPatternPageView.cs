using System.Globalization;
using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds the chapter page of the home router, as the free-duel page is laid out: the chapter picker in the middle,
/// the start button at the foot with its stamina cost and a bobbing arrow, player 1 at the left ("Player1/PlayShowUI")
/// with the boards ("SA/WeaponAndSkinPack"), the clear reward's board at the right ("NoticeBoard" under its title
/// "RewardText"), and the page's toolbar two levels below the page, so its home button closes the page.
/// </summary>
public static class LevelPatternPageView
{
    public const string Name = "LevelPatternPage";
    public const string NoRewardKey = "Chapter/NoReward";

    private static readonly Vector2 PickerAt = new(0, 130);
    private static readonly Vector2 GoAt = new(0, -440);
    private static readonly Vector2 GoSize = new(320, 120);
    private static readonly Vector2 BoardAt = new(700, 60);
    private static readonly Vector2 BoardSize = new(440, 400);
    private const float PlayerX = PlayerShowView.PageX;
    private const float PlayerY = PlayerShowView.PageY;
    private const float TabsY = WeaponAndSkinPackView.PageTabsY;

    private static readonly Color Board = new(18, 22, 36, 235);
    private static readonly Color Shadow = new(0, 0, 0, 160);

    public static LevelPatternPageCtrl Build(RectTransform router)
    {
        var page = PageBackdrop.Build(router, Name);
        var p = page.RectTransform;
        var chapter = UIBuilder.Fill(p, "Chapter");
        var picker = ChapterPickerView.Build(chapter, PickerAt);
        var (title, cells) = NoticeBoard(p);
        var go = GoButton(p);

        var sa = UIBuilder.Fill(p, "SA");
        var pack = WeaponAndSkinPackView.Build(sa, DuelType.Level, new Vector2(-PlayerX, TabsY), new Vector2(PlayerX, TabsY));
        var player1 = PlayerShowView.Build(UIBuilder.Fill(p, "Player1"), new Vector2(-PlayerX, PlayerY), PlayerType.Player1);

        var top = UIBuilder.Fill(p, PageBackdrop.TopName);
        TopToolbarView.Build(top, ToolbarKind.LevelPage);

        var ctrl = page.GameObject.AddComponent(new LevelPatternPageCtrl
        {
            chapterPickerCtrl = picker,
            player1ShowCtrl = player1,
            noticeBoardTf = cells,
            rewardText = title,
            weaponAndSkinPack = pack,
        });
        go.goEvent.AddListener(ctrl.go);
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>The clear reward's board: a dark plate, its title (a shadow under the text "Text") and the row of cells.</summary>
    private static (Label Title, RectTransform Cells) NoticeBoard(RectTransform page)
    {
        var edge = UIBuilder.Image(page, "NoticeBoardFrame", BoardAt, BoardSize + new Vector2(12, 12), WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 34;
        edge.RaycastTarget = false;
        var plate = UIBuilder.Image(edge.RectTransform, "Plate", Vector2.Zero, BoardSize, Board, ImageShape.RoundedRectangle);
        plate.CornerRadius = 30;
        plate.RaycastTarget = false;
        var shadow = UIBuilder.Label(edge.RectTransform, "RewardText", "", new Vector2(4, BoardSize.Y / 2 - 60), new Vector2(BoardSize.X - 40, 70), 46, Shadow);
        shadow.Wrap = false;
        UIBuilder.Label(shadow.RectTransform, "Text", "", new Vector2(-4, 5), new Vector2(BoardSize.X - 40, 70), 46, ShellStyle.Title).Outlined(ShellStyle.TitleEdge);
        var rays = UIBuilder.Image(edge.RectTransform, "Light", new Vector2(0, -30), new Vector2(300, 300), new Color(255, 226, 120, 60), ImageShape.Star);
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<SlowTurn>();
        var cells = UIBuilder.Node(edge.RectTransform, "NoticeBoard", new Vector2(0, -30), new Vector2(BoardSize.X - 40, ItemView.Size));
        var none = WidgetParts.LocalizedLabel(edge.RectTransform, LevelPatternPageCtrl.NoRewardName, NoRewardKey, new Vector2(0, -30),
            new Vector2(BoardSize.X - 60, 120), 36, ShellStyle.Soft);
        none.Wrap = true;
        none.GameObject.SetActive(false);
        return (shadow, cells);
    }

    /// <summary>The animated start button with the run's stamina cost beside it, and the arrow pointing at it.</summary>
    private static GoButtonWithSpCtrl GoButton(RectTransform page)
    {
        var host = UIBuilder.Node(page, "GoButton", GoAt, GoSize);
        host.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var go = host.GameObject.AddComponent<GoButtonWithSpCtrl>();
        host.GameObject.AddComponent<Button>().OnClick.AddListener(go.btnGo);
        var cost = UIBuilder.Node(page, "Cost", GoAt + new Vector2(-GoSize.X / 2 - 80, 0), new Vector2(90, 90));
        SpBarView.EnergyBadge(cost, Vector2.Zero, 78);
        UIBuilder.Label(cost, "Count", "-" + Constants.SP_COST_BATTLE_LEVEL.ToString(CultureInfo.InvariantCulture),
            new Vector2(34, -28), new Vector2(80, 50), 40, Color.White).Outlined(ShellStyle.Ink);
        var arrow = UIBuilder.Node(page, "Arrow", GoAt + new Vector2(GoSize.X / 2 + 70, 40), new Vector2(70, 70));
        ShapeIcons.Arrow(arrow, 70, ShellStyle.Title).Transform.LocalRotation = -135;
        arrow.GameObject.AddComponent<ArrowAnimate>();
        return go;
    }
}
