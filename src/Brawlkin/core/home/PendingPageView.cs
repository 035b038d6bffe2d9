using System.Numerics;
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

    public static T Build<T>(RectTransform router, string name, ToolbarKind kind, string titleKey, Func<RectTransform, RectTransform> icon,
        string noteKey, params PendingAction[] actions) where T : PendingPage, new()
    {
        var page = UIBuilder.Image(router, name, Vector2.Zero, Vector2.Zero, ShellStyle.PageBackground);
        page.RectTransform.Stretch();
        var p = page.RectTransform;
        Stripes(p);
        var iconHolder = UIBuilder.Node(p, "Icon", new Vector2(0, IconY), new Vector2(170, 170));
        icon(iconHolder);
        var title = WidgetParts.LocalizedLabel(p, "Title", titleKey, new Vector2(0, TitleY), new Vector2(1400, 130), 100, ShellStyle.Title);
        title.Effect = TextEffect.Outline;
        title.EffectColor = ShellStyle.TitleEdge;
        var note = WidgetParts.LocalizedLabel(p, NoteName, noteKey, new Vector2(0, NoteY), new Vector2(1300, 100), 38, ShellStyle.Soft);
        note.Wrap = true;
        for (var i = 0; i < actions.Length; i++)
        {
            var x = (i - (actions.Length - 1) / 2f) * (ActionSize.X + 60);
            var action = actions[i];
            var button = HomeButtons.Big(p, "Action" + i, action.Key, new Vector2(x, ActionY), ActionSize, action.Color);
            button.OnClick.AddListener(() => Effect.rebound(button.Transform, action.Start));
        }
        var top = UIBuilder.Fill(p, TopName);
        TopToolbarView.Build(top, kind);
        var ctrl = page.GameObject.AddComponent<T>();
        page.GameObject.SetActive(false);
        return ctrl;
    }

    /// <summary>Broad diagonal bands across the page, the arena banners' pattern.</summary>
    private static void Stripes(RectTransform page)
    {
        for (var i = -3; i <= 3; i++)
        {
            var band = UIBuilder.Image(page, "Stripe" + (i + 3), new Vector2(i * 420, -60), new Vector2(150, 1800), ShellStyle.PageStripe);
            band.Transform.LocalRotation = -24;
            band.RaycastTarget = false;
        }
    }
}
