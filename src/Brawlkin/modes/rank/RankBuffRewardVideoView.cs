using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "RankBuffRewardVideo" template: a dim screen that takes every touch, a framed panel with the buff's badge (one
/// for each buff, the dialog shows its own), its name, what it does, how it is switched on, and the video and the
/// "not now" buttons.
/// </summary>
public static class RankBuffRewardVideoView
{
    public const string TemplatePath = "Prefabs/Rank/" + RankBuffRewardVideo.TemplateName;

    private static readonly Vector2 PanelSize = new(900, 700);
    private static readonly Vector2 IconAt = new(0, 150);
    private const float IconSize = 190;

    public static GameObject Build()
    {
        var root = new GameObject(RankBuffRewardVideo.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Image>().Color = WidgetStyle.Backdrop;
        var p = WidgetParts.FramedPanel(rect, PanelSize);

        var title = UIBuilder.Label(p, "Title", "", new Vector2(0, 290), new Vector2(800, 80), 56, WidgetStyle.Title);
        title.Effect = TextEffect.Shadow;
        title.EffectDistance = new Vector2(3, 3);
        var glory = Badge(p, "GloryIcon", RankBuffType.KratosGlory);
        var aegis = Badge(p, "AegisIcon", RankBuffType.KratosAegis);
        var detail = UIBuilder.Label(p, "Detail", "", new Vector2(0, 0), new Vector2(800, 70), 44, Color.White).Outlined(ShellStyle.Ink);
        var discript = UIBuilder.Label(p, "Discript", "", new Vector2(0, -100), new Vector2(780, 110), 32, WidgetStyle.Text);
        discript.Wrap = true;

        var yes = WidgetParts.ShadowButton(p, "YesButton", "Division/Title9", new Vector2(-200, -250), new Vector2(340, 110), WidgetStyle.YesButton);
        var no = WidgetParts.ShadowButton(p, "NoButton", "Division/Title10", new Vector2(200, -250), new Vector2(340, 110), WidgetStyle.NoButton);

        root.SetActive(false); // wired before it wakes, as a template's links are
        var dialog = root.AddComponent(new RankBuffRewardVideo
        {
            gloryIcon = glory,
            aegisIcon = aegis,
            title = title,
            detail = detail,
            discript = discript,
            yes = FrontText(yes),
            no = FrontText(no),
        });
        yes.OnClick.AddListener(() => Effect.rebound(yes.Transform, dialog.btnVideo));
        no.OnClick.AddListener(() => Effect.rebound(no.Transform, dialog.btnNo));
        root.SetActive(true);
        return root;
    }

    private static GameObject Badge(RectTransform panel, string name, RankBuffType type)
    {
        var image = UIBuilder.Image(panel, name, IconAt, new Vector2(IconSize, IconSize), Color.White);
        image.Sprite = GameRuntime.Current.UI.Sprites.Get(DivisionIconArt.BuffPath(type));
        image.RaycastTarget = false;
        image.GameObject.SetActive(false);
        return image.GameObject;
    }

    /// <summary>The white front text of a shadow button (its shadow shows the same key).</summary>
    private static Label FrontText(Button button) =>
        button.Transform.Find("ShadowText/Text")?.GameObject.GetComponent<Label>() ?? throw new InvalidOperationException("a shadow button without its text");
}
