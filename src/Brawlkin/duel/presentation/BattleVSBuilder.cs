using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Duel;

/// <summary>
/// Lays out the VS banner under the joystick canvas: a dark strip at the top of the screen with, on each
/// side, a disc and two bars in the fighter's skin colour, the head over the disc and the score toward
/// the "VS" in the middle. Canvas units of the 1920x1080 reference, y up.
/// </summary>
public static class BattleVSBuilder
{
    private static readonly Vector2 StripSize = new(1180, 220);
    private const float StripTop = -40;
    private const float SideX = 400;
    private const float ScoreX = 170;
    private const float DiscSize = 170;
    /// <summary>The head picture, sized so its face covers four fifths of the disc: a ring of skin colour shows round it.</summary>
    private const float HeadSize = DiscSize * 0.8f / Collection.LookArt.FaceShare;
    private static readonly Vector2 BarSize = new(420, 16);
    private const float BarY = 96;
    private static readonly Color Strip = new(18, 20, 28, 235);
    private static readonly Color Text = new(255, 255, 255, 255);
    private static readonly Color VsText = new(255, 214, 90, 255);

    public static BattleVS Build(RectTransform canvas)
    {
        var root = UIBuilder.Node(canvas, BattleVS.ObjectName, new Vector2(0, StripTop), StripSize);
        root.SetAnchors(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        root.AnchoredPosition = new Vector2(0, StripTop);
        var strip = root.GameObject.AddComponent<Image>();
        strip.Color = Strip;
        strip.Shape = ImageShape.RoundedRectangle;
        strip.CornerRadius = 28;
        strip.RaycastTarget = false;
        var vs = UIBuilder.Label(root, "VS", "VS", Vector2.Zero, new Vector2(200, 140), 84, VsText);
        vs.Effect = TextEffect.Outline;
        var banner = root.GameObject.AddComponent<BattleVS>();
        banner.lor = new List<BattleInfoVS> { Side(root, -1, "Left"), Side(root, 1, "Right") };
        return banner;
    }

    private static BattleInfoVS Side(RectTransform root, float sign, string name)
    {
        var info = new BattleInfoVS
        {
            barUp = Plain(UIBuilder.Image(root, name + " Bar Up", new Vector2(sign * (SideX - 80), BarY), BarSize, Color.White)),
            barDown = Plain(UIBuilder.Image(root, name + " Bar Down", new Vector2(sign * (SideX - 80), -BarY), BarSize, Color.White)),
            man = Plain(UIBuilder.Image(root, name + " Man", new Vector2(sign * SideX, 0), new Vector2(DiscSize, DiscSize), Color.White, ImageShape.Ellipse)),
        };
        info.headIcon = Plain(UIBuilder.Image(root, name + " Head", new Vector2(sign * SideX, 0), new Vector2(HeadSize, HeadSize), Color.White));
        info.score = UIBuilder.Label(root, name + " Score", "0", new Vector2(sign * ScoreX, 0), new Vector2(160, 150), 110, Text);
        info.score.Effect = TextEffect.Outline;
        return info;
    }

    private static Image Plain(Image image)
    {
        image.RaycastTarget = false;
        return image;
    }
}
