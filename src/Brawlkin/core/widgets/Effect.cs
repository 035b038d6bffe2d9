using System.Numerics;
using System.Runtime.CompilerServices;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The press feedback of buttons: the control shrinks to 95 % and back, 0.1 s each on real time, then the
/// action runs unless the control's <see cref="SafeButton"/> is busy. Each control keeps its rest scale, so
/// a press inside a running feedback finishes the old one (its action still runs) and starts again from
/// rest instead of shrinking the control further.
/// </summary>
public static class Effect
{
    public const float PressedScale = 0.95f;
    public const float HalfDuration = 0.1f;

    private sealed class Running
    {
        public Vector2 Rest;
        public Sequence? Sequence;
    }

    private static readonly ConditionalWeakTable<Transform, Running> ByControl = new();

    public static void rebound(Transform transform, Action? callback)
    {
        var running = ByControl.GetOrCreateValue(transform);
        if (running.Sequence is { IsActive: true } old)
        {
            running.Sequence = null;
            old.Complete();
            transform.LocalScale = running.Rest;
        }
        else
        {
            running.Rest = transform.LocalScale;
        }
        var rest = running.Rest;
        var tweens = transform.GameObject.Runtime.Tweens;
        var sequence = tweens.Sequence().SetTarget(transform).SetRealTime();
        sequence.Append(transform.ScaleTo(new Vector2(rest.X * PressedScale, rest.Y * PressedScale), HalfDuration).SetEase(Ease.Linear));
        sequence.Append(transform.ScaleTo(rest, HalfDuration).SetEase(Ease.Linear));
        sequence.AppendCallback(() => Release(transform, callback));
        running.Sequence = sequence;
    }

    private static void Release(Transform transform, Action? callback)
    {
        var guard = transform.GameObject.GetComponent<SafeButton>();
        if (guard is not null)
        {
            if (!guard.canTouch()) return;
            guard.touch();
        }
        callback?.Invoke();
    }
}
