using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds the free-duel page of the home router, top to bottom: the arena picker in the middle, the mode switch
/// under it and the start button at the foot with an arrow bobbing by it; the boards, sliding in under the two
/// fighter previews at either side (player 1 left, player 2 or the computer right) with their tabs below them;
/// and the page's toolbar two levels below the page, so its home button closes the page.
/// </summary>
public static class FunPatternPageView
{
    public const string Name = "FunPatternPage";

    private static readonly Vector2 MapAt = new(0, 150);
    private static readonly Vector2 PickerAt = new(0, -130);
    private static readonly Vector2 GoAt = new(0, -440);
    private static readonly Vector2 GoSize = new(320, 120);
    private const float PlayerX = PlayerShowView.PageX;
    private const float PlayerY = PlayerShowView.PageY;
    private const float TabsY = WeaponAndSkinPackView.PageTabsY;

    public static FunPatternPageCtrl Build(RectTransform router)
    {
        var page = PageBackdrop.Build(router, Name);
        var sa = UIBuilder.Fill(page.RectTransform, "Image SA");
        var map = MapPickerView.Build(UIBuilder.Fill(sa, "Map"), MapAt);
        var picker = FunPatternPickerView.Build(UIBuilder.Fill(sa, "ButtonGroup"), PickerAt);

        var goHost = UIBuilder.Node(sa, "GoButton", GoAt, GoSize);
        goHost.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var go = goHost.GameObject.AddComponent<GoButtonWithSpCtrl>();
        goHost.GameObject.AddComponent<Button>().OnClick.AddListener(go.btnGo);
        var arrow = UIBuilder.Node(sa, "Arrow", GoAt + new Vector2(GoSize.X / 2 + 70, 40), new Vector2(70, 70));
        ShapeIcons.Arrow(arrow, 70, ShellStyle.Title).Transform.LocalRotation = -135;
        arrow.GameObject.AddComponent<ArrowAnimate>();

        var pack = WeaponAndSkinPackView.Build(sa, DuelType.One, new Vector2(-PlayerX, TabsY), new Vector2(PlayerX, TabsY));
        var player1 = PlayerShowView.Build(UIBuilder.Fill(sa, "Player1"), new Vector2(-PlayerX, PlayerY), PlayerType.Player1);
        var player2 = PlayerShowView.Build(UIBuilder.Fill(sa, "Player2"), new Vector2(PlayerX, PlayerY), PlayerType.AI);

        var top = UIBuilder.Fill(page.RectTransform, PageBackdrop.TopName);
        TopToolbarView.Build(top, ToolbarKind.FunPage);

        var ctrl = page.GameObject.AddComponent(new FunPatternPageCtrl
        {
            mapPickerCtrl = map,
            player1ShowCtrl = player1,
            player2ShowCtrl = player2,
            funPatternPickerCtrl = picker,
            weaponAndSkinPack = pack,
        });
        go.goEvent.AddListener(ctrl.go);
        page.GameObject.SetActive(false);
        return ctrl;
    }
}
