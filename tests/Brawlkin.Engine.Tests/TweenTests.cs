/*
 * Checks tweens, sequences and easing curves by stepping a runtime and reading the values on real
 * transforms. Target supplies the runtime and one transform, and the caller disposes the runtime.
 * Step counts follow from a 0.02 s step plus one start frame in which a new tween does not
 * advance: a 0.1 s tween needs 1 + 5 steps. Linear easing is set where a value is read midway, so
 * that it can be worked out by hand.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class TweenTests
{
    private static (GameRuntime, Transform) Target()
    {
        var rt = TestRuntime.Create();
        return (rt, new GameObject("T").Transform);
    }

    [Fact]
    public void RealTimeTweensRunWhilePausedAndGameTimeTweensWait()
    {
        var (rt, t) = Target();
        using var _ = rt;
        var other = new GameObject("U").Transform;
        var real = t.ScaleTo(2f, 0.2f).SetEase(Ease.Linear).SetRealTime();
        var game = other.ScaleTo(2f, 0.2f).SetEase(Ease.Linear);
        var hold = rt.Time.Hold("dialog");
        rt.Steps(1); // start frame: no time passes
        rt.Steps(5);
        // Five steps are 0.1 s, half of the 0.2 s tween, so linear scaling from 1 to 2 stands at
        // 1.5.
        Assert.Equal(1.5f, t.LocalScale.X, 3);
        Assert.Equal(1f, other.LocalScale.X, 3);
        rt.Steps(10);
        Assert.True(real.IsComplete);
        Assert.False(game.IsComplete);
        hold.Release();
        // Ten steps cover the 0.2 s, and one more allows for the start frame.
        rt.Steps(11);
        Assert.True(game.IsComplete);
        Assert.Equal(2f, other.LocalScale.X, 3);
    }

    [Fact]
    public void ASequenceRunsItsStepsInOrderWithCallbacksAndAnIntervalAndCompletesOnce()
    {
        var (rt, t) = Target();
        using var _ = rt;
        var log = new List<string>();
        // The timeline: move from 0 to 0.1 s, interval to 0.2 s, then scale and the joined
        // rotation together to 0.3 s. The callback inserted at 0.05 s falls inside the move, so it
        // logs before "moved" although it is added last.
        var seq = rt.Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(t.LocalMoveTo(new Vector2(10, 0), 0.1f).SetEase(Ease.Linear).OnComplete(() => log.Add("moved")))
            .AppendInterval(0.1f)
            .AppendCallback(() => log.Add($"after interval at {t.LocalPosition.X}"))
            .Append(t.ScaleTo(3f, 0.1f).SetEase(Ease.Linear))
            .Join(t.RotateTo(90, 0.1f).SetEase(Ease.Linear))
            .InsertCallback(0.05f, () => log.Add("inserted"))
            .OnComplete(() => log.Add("done"));
        // Thirty steps are 0.6 s, twice the sequence's length, so a second completion would show
        // up as another "done".
        rt.Steps(30);
        Assert.Equal(new[] { "start", "inserted", "moved", "after interval at 10", "done" }, log);
        Assert.Equal(new Vector2(3, 3), t.LocalScale);
        Assert.Equal(90f, t.LocalRotation, 3);
        Assert.True(seq.IsComplete);
        Assert.Empty(rt.Tweens.Active);
    }

    [Fact]
    public void LoopsRestartOrGoBackAndForthAndEndlessLoopsNeverComplete()
    {
        var (rt, t) = Target();
        using var _ = rt;
        var yoyo = t.LocalMoveTo(new Vector2(10, 0), 0.1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var loops = 0;
        // Raised once per loop, so the way out and the way back count as two.
        yoyo.OnStepComplete(() => loops++);
        rt.Steps(1);
        rt.Steps(5);
        Assert.Equal(10f, t.LocalPosition.X, 2);
        rt.Steps(6);
        Assert.True(yoyo.IsComplete);
        Assert.Equal(0f, t.LocalPosition.X, 2);
        Assert.Equal(2, loops);

        var spinner = new GameObject("S").Transform;
        var passes = 0;
        var endless = rt.Tweens.Sequence().Append(spinner.RotateTo(90, 0.1f)).AppendCallback(() => passes++).SetLoops(-1);
        // One start frame and 25 steps make 0.5 s, which is five passes of 0.1 s.
        rt.Steps(26);
        Assert.True(endless.IsActive);
        Assert.Equal(5, passes);
    }

    [Fact]
    public void KillStopsWithoutCompletionUnlessAskedAndADestroyedTargetEndsItsTween()
    {
        var (rt, t) = Target();
        using var _ = rt;
        var completed = 0;
        var a = t.ScaleTo(2f, 1f).OnComplete(() => completed++);
        rt.Steps(3);
        a.Kill();
        Assert.True(a.IsKilled);
        var b = t.LocalMoveTo(new Vector2(5, 5), 1f).OnComplete(() => completed++);
        rt.Steps(1);
        // The result is 1 because the scale tween on the same target was already killed.
        // Completing puts b on its end value and raises its OnComplete, which accounts for the
        // single completion counted.
        Assert.Equal(1, rt.Tweens.Kill(t, complete: true));
        Assert.Equal(new Vector2(5, 5), t.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(b.IsComplete);

        var go = new GameObject("Gone");
        var c = go.Transform.ScaleTo(2f, 1f).OnComplete(() => completed++);
        rt.Steps(2);
        // Destroying the target ends the tween without completing it, so the count below stays at
        // 1.
        go.Destroy();
        rt.Steps(2);
        Assert.False(c.IsActive);
        Assert.Equal(1, completed);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        // Values close to the ends must be close to 0 and 1 too, which catches a curve that is
        // right at its endpoints but jumps next to them.
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.1f);
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.1f, 0.1f);
    }

    /// <summary>
    /// Reads the enum itself, so a newly added ease is tested without a change here.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Fact]
    public void ADelayedTweenReadsItsStartValueWhenItStartsAndFromShowsItsStartAtOnce()
    {
        var (rt, t) = Target();
        using var _ = rt;
        var tween = t.LocalMoveTo(new Vector2(10, 0), 0.1f).SetEase(Ease.Linear).SetDelay(0.1f);
        // Two steps are at most 0.04 s, still inside the 0.1 s delay, so the move to x = 4 below
        // happens before the tween reads its start.
        rt.Steps(2);
        t.LocalPosition = new Vector2(4, 0);
        rt.Steps(20);
        Assert.Equal(new Vector2(4, 0), tween.StartValue);
        var g = new GameObject("G").Transform;
        // No step runs before the assertion, so From itself must write the start value to the
        // transform.
        g.ScaleTo(1f, 0.5f).From(new Vector2(0.2f, 0.2f));
        Assert.Equal(new Vector2(0.2f, 0.2f), g.LocalScale);
    }
}
