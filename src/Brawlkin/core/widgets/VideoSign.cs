using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>The sign of a rewarded video on a button: a white screen with a play triangle.</summary>
internal static class VideoSign
{
    public static RectTransform Build(RectTransform parent, Vector2 at, float size, Color ink)
    {
        var sign = UIBuilder.Image(parent, "VideoSign", at, new Vector2(size, size * 0.74f), Color.White, ImageShape.RoundedRectangle);
        sign.CornerRadius = size * 0.16f;
        sign.RaycastTarget = false;
        var play = UIBuilder.Image(sign.RectTransform, "Play", new Vector2(size * 0.04f, 0), new Vector2(size * 0.4f, size * 0.36f), ink, ImageShape.Triangle);
        play.Transform.LocalRotation = -90;
        play.RaycastTarget = false;
        return sign.RectTransform;
    }
}
