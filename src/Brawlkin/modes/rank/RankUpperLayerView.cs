/*
 * Builds the object tree that RankUpperLayer.Show instantiates by template name and fills with a
 * division's stars, badge and title. Siblings are created from back to front: dim screen, rays,
 * sparks, then title, badge, stars and labels. The layer component is added last, with the parts
 * it changes already linked, and the root's button is joined to its close method.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "RankUpperLayer" template: a dim screen that takes every tap (a tap closes the layer), turning rays behind the
/// new tier's badge, its stars and name, the title above and a hint below.
/// </summary>
public static class RankUpperLayerView
{
    public const string TemplatePath = "Prefabs/Rank/" + RankUpperLayer.TemplateName;
    public const string TitleKey = "Division/Promoted";
    public const string HintKey = "Division/TapToGoOn";

    private static readonly Vector2 IconAt = new(0, 40);
    private const float IconSize = 380;
    /// <summary>
    /// The badge reaches down to 40 - 190 = -150 and the stars' tops lie at -190 + 35 = -155, so a
    /// larger icon would run into them.
    /// </summary>
    private const float StarsY = -190;
    private const float StarSize = 70;
    private const float StarStep = 84;
    private static readonly Color Dim = new(0, 0, 0, 190);
    private static readonly Color Rays = new(255, 226, 120, 70);

    public static GameObject Build()
    {
        var root = new GameObject(RankUpperLayer.TemplateName);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = Dim;
        var tap = root.AddComponent<Button>();

        // RankUpperEffect turns this parent, so both bursts rotate together and keep their 36
        // offset.
        var rays = UIBuilder.Node(rect, "Rays", IconAt, new Vector2(900, 900));
        for (var i = 0; i < 2; i++)
        {
            var burst = UIBuilder.Image(rays, "Burst" + i, Vector2.Zero, new Vector2(900, 900), Rays, ImageShape.Star);
            burst.Transform.LocalRotation = i * 36;
            // As with the badge and the stars, taps must pass through to the button on the root.
            burst.RaycastTarget = false;
        }
        var effect = UIBuilder.Fill(rect, "Effect").GameObject.AddComponent(new RankUpperEffect { rays = rays.Transform });
        // The sparks start from the middle of this object, so it is shifted to the badge's centre;
        // being built before the badge, they come out from behind it.
        RectTransform.Of(effect.GameObject).AnchoredPosition = IconAt;

        WidgetParts.LocalizedLabel(rect, "Title", TitleKey, new Vector2(0, 360), new Vector2(1400, 120), 96, ShellStyle.Title)
            .Outlined(ShellStyle.TitleEdge).EffectDistance = new Vector2(5, 5);
        var icon = UIBuilder.Image(rect, "RankIcon", IconAt, new Vector2(IconSize, IconSize), Color.White);
        icon.RaycastTarget = false;
        var stars = new List<Image>();
        for (var i = 0; i < RankInfo.MaxStars; i++)
        {
            // Centres the row on x 0 for any count: three stars would stand at -84, 0 and 84. The
            // list runs left to right, and setStar lights the first n of it.
            var x = (i - (RankInfo.MaxStars - 1) / 2f) * StarStep;
            var star = UIBuilder.Image(rect, "Star" + i, new Vector2(x, StarsY), new Vector2(StarSize, StarSize), ShellStyle.Title, ImageShape.Star);
            star.RaycastTarget = false;
            stars.Add(star);
        }
        // Left empty for Show, which writes the division's title when it has one.
        var name = UIBuilder.Label(rect, "RankName", "", new Vector2(0, -280), new Vector2(1000, 90), 70, Color.White).Outlined(ShellStyle.TitleEdge);
        WidgetParts.LocalizedLabel(rect, "Hint", HintKey, new Vector2(0, -400), new Vector2(1000, 60), 36, ShellStyle.Soft).Outlined(ShellStyle.Ink);

        root.SetActive(false); // wired before it wakes, as a template's links are
        var layer = root.AddComponent(new RankUpperLayer { stars = stars, rankIcon = icon, rankName = name, effect = effect });
        tap.OnClick.AddListener(layer.close);
        // The layer loads its tier sprites in Awake and throws the sparks in Start, so the
        // template has to end up active.
        root.SetActive(true);
        return root;
    }
}
