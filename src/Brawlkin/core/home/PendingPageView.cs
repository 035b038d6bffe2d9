using System.Numerics;
using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>A way to play that a stand-in page offers: its caption's key, its colour and what it starts.</summary>
public sealed record PendingAction(string Key, Color Color, Action Start);

/// <summary>
/// Builds a stand-in page of the home router: a full screen that takes every click, its toolbar two levels
/// below the page (so the toolbar's home closes it), a picture, the mode's name, a note saying the page is on
/// its way, and large buttons to play meanwhile.
/// </summary>
public static class PendingPageView
{
    public const string TopName = "Top";
    public const string NoteName = "Note";

    private static readonly Vector2 ActionSize = new(600, 136);
    private const float IconY = 250;
    private const float TitleY = 120;
    private const float NoteY = 10;
    private const float ActionY = -200;
    private const float PlayerX = PlayerShowView.PageX;
    private const float PlayerY = PlayerShowView.PageY;
    private const float TabsY = WeaponAndSkinPackView.PageTabsY;

    /// <summary>
    /// A stand-in page; with <paramref name="looks"/> (a chapter or rank setup) it shows player 1's preview at the left
    /// with the weapon and look boards of that mode, as the real page will.
    /// </summary>
    public static T Build<T>(RectTransform router, string name, ToolbarKind kind, string titleKey, Func<RectTransform, RectTransform> icon,
        string noteKey, Looks? looks, params PendingAction[] actions) where T : PendingPage, new()
    {
        var page = PageBackdrop.Build(router, name);
        var p = page.RectTransform;
        var iconHolder = UIBuilder.Node(p, "Icon", new Vector2(0, IconY), new Vector2(170, 170));
        icon(iconHolder);
        var title = WidgetParts.LocalizedLabel(p, "Title", titleKey, new Vector2(0, TitleY), new Vector2(1400, 130), 100, ShellStyle.Title);
        title.Effect = TextEffect.Outline;
        title.EffectColor = ShellStyle.TitleEdge;
        var note = WidgetParts.LocalizedLabel(p, NoteName, noteKey, new Vector2(0, NoteY), new Vector2(looks is null ? 1300 : 880, 100), 38, ShellStyle.Soft);
        note.Wrap = true;
        for (var i = 0; i < actions.Length; i++)
        {
            var x = (i - (actions.Length - 1) / 2f) * (ActionSize.X + 60);
            var action = actions[i];
            var button = HomeButtons.Big(p, "Action" + i, action.Key, new Vector2(x, ActionY), ActionSize, action.Color);
            button.OnClick.AddListener(() => Effect.rebound(button.Transform, action.Start));
        }
        if (looks is not null) Player1(p, looks);
        var top = UIBuilder.Fill(p, TopName);
        TopToolbarView.Build(top, kind);
        var ctrl = page.GameObject.AddComponent<T>();
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>The mode a stand-in page sets player 1 up for, and its saved setup.</summary>
    public sealed record Looks(DuelType Mode, Func<IDuelData> Setup);

    private static void Player1(RectTransform page, Looks looks)
    {
        var sa = UIBuilder.Fill(page, "SA");
        var pack = WeaponAndSkinPackView.Build(sa, looks.Mode, new Vector2(-PlayerX, TabsY), new Vector2(PlayerX, TabsY));
        var player1 = PlayerShowView.Build(UIBuilder.Fill(sa, "Player1"), new Vector2(-PlayerX, PlayerY), PlayerType.Player1);
        page.GameObject.AddComponent(new PendingLooks { player1ShowCtrl = player1, weaponAndSkinPack = pack, setup = looks.Setup });
    }
}
