/*
 * Builds property tweens from a getter, a setter and a blend function, and hands them to the
 * TweenRunner of the target's runtime. The runner holds a new tween until its next Update, and the
 * start value is read when the tween starts, after any delay, not when these methods are called.
 * Each starter returns the tween, so it can still be configured or put into a Sequence before that
 * update. The target passed in is what Kill and IsTweening compare against.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>Tweens of the usual properties, on the target object's runtime; the target is the tween's target.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Adding does not end an earlier tween of the same property: both keep writing, and the one
    /// added later writes last in each update.
    /// </summary>
    public static PropertyTween<Vector2> ScaleTo(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new PropertyTween<Vector2>(t, () => t.LocalScale, v => t.LocalScale = v, Lerp.Vector, to, duration));

    /// <summary>
    /// Only the end is uniform; x and y each start from their own current scale.
    /// </summary>
    public static PropertyTween<Vector2> ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector2(to, to), duration);

    /// <summary>World position.</summary>
    public static PropertyTween<Vector2> MoveTo(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new PropertyTween<Vector2>(t, () => t.Position, v => t.Position = v, Lerp.Vector, to, duration));

    public static PropertyTween<Vector2> LocalMoveTo(this Transform t, Vector2 to, float duration) =>
        Runner(t).Add(new PropertyTween<Vector2>(t, () => t.LocalPosition, v => t.LocalPosition = v, Lerp.Vector, to, duration));

    /// <summary>Local z rotation in degrees, counter-clockwise, straight from the current angle (no wrap).</summary>
    public static PropertyTween<float> RotateTo(this Transform t, float degrees, float duration) =>
        Runner(t).Add(new PropertyTween<float>(t, () => t.LocalRotation, v => t.LocalRotation = v, Lerp.Float, degrees, duration));

    public static PropertyTween<Vector2> AnchorPosTo(this RectTransform r, Vector2 to, float duration) =>
        Runner(r.Transform).Add(new PropertyTween<Vector2>(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, Lerp.Vector, to, duration));

    /// <summary>
    /// Leaves y to other tweens, so it can run beside AnchorPosYTo with a different ease or
    /// duration.
    /// </summary>
    public static PropertyTween<float> AnchorPosXTo(this RectTransform r, float to, float duration) =>
        Runner(r.Transform).Add(new PropertyTween<float>(r, () => r.AnchoredX, v => r.AnchoredX = v, Lerp.Float, to, duration));

    public static PropertyTween<float> AnchorPosYTo(this RectTransform r, float to, float duration) =>
        Runner(r.Transform).Add(new PropertyTween<float>(r, () => r.AnchoredY, v => r.AnchoredY = v, Lerp.Float, to, duration));

    /// <summary>
    /// Writes through SetSize instead of assigning Size.
    /// </summary>
    public static PropertyTween<Vector2> SizeTo(this RectTransform r, Vector2 to, float duration) =>
        Runner(r.Transform).Add(new PropertyTween<Vector2>(r, () => r.Size, r.SetSize, Lerp.Vector, to, duration));

    /// <summary>
    /// Blends alpha together with red, green and blue, so the alpha in the given colour is also a
    /// destination.
    /// </summary>
    public static PropertyTween<Color> ColorTo(this Graphic g, Color to, float duration) =>
        Runner(g.Transform).Add(new PropertyTween<Color>(g, () => g.Color, v => g.Color = v, Lerp.Colour, to, duration));

    /// <summary>The graphic's alpha, 0..1.</summary>
    public static PropertyTween<float> FadeTo(this Graphic g, float to, float duration) =>
        Runner(g.Transform).Add(new PropertyTween<float>(g, () => g.Alpha, v => g.Alpha = v, Lerp.Float, to, duration));

    /// <summary>
    /// Lerp.Float does not clamp: fading from 0 to 1 with OutBack hands the setter about 1.1 at its
    /// peak.
    /// </summary>
    public static PropertyTween<float> FadeTo(this CanvasGroup c, float to, float duration) =>
        Runner(c.Transform).Add(new PropertyTween<float>(c, () => c.Alpha, v => c.Alpha = v, Lerp.Float, to, duration));

    public static PropertyTween<float> FillTo(this Image i, float to, float duration) =>
        Runner(i.Transform).Add(new PropertyTween<float>(i, () => i.FillAmount, v => i.FillAmount = v, Lerp.Float, to, duration));

    /// <summary>Kills the tweens whose target is this object (its transform, rect or graphic tweens are separate targets).</summary>
    public static int KillTweens(this object target, bool complete = false) => GameRuntime.Current.Tweens.Kill(target, complete);

    /// <summary>
    /// Goes through the object that owns the transform, so the tween is stepped by that object's
    /// own runtime.
    /// </summary>
    private static TweenRunner Runner(Transform t) => t.GameObject.Runtime.Tweens;
}
