/*
 * Builds the object tree of the loading cover, an opaque backdrop with a spinner and a label as
 * children, and puts the LoadingPage component on its root, where loadScene looks for it.
 */
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The loading cover: a full-screen panel that takes every touch, a turning star and "UI/Loading".</summary>
internal static class LoadingPageTemplate
{
    private static readonly Vector2 SpinnerPos = new(0, 60);
    private static readonly Vector2 SpinnerSize = new(120, 120);
    private static readonly Vector2 TextPos = new(0, -80);
    private static readonly Vector2 TextSize = new(800, 90);
    private const float TurnSeconds = 1.2f;

    public static GameObject Build()
    {
        var root = new GameObject(LoadingPage.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.AddComponent<Image>().Color = WidgetStyle.Cover;
        var spinner = UIBuilder.Image(rect, "Spinner", SpinnerPos, SpinnerSize, WidgetStyle.Spinner, ImageShape.Star);
        spinner.RaycastTarget = false;
        // One full turn takes 1.2 seconds, or 300 degrees a second; linear easing keeps the speed
        // even where one loop joins the next, and real time keeps it turning while the game is
        // paused.
        spinner.Transform.RotateTo(-360f, TurnSeconds).SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
        WidgetParts.LocalizedLabel(rect, "Text", "UI/Loading", TextPos, TextSize, 48, WidgetStyle.Text);
        root.AddComponent<LoadingPage>();
        return root;
    }
}
