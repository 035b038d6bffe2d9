/*
 * Checks the game clock by advancing a test runtime by hand, so the results depend on simulated
 * frames rather than on waiting. A test creates the runtime first, because the objects made
 * afterwards join it without being handed it, then advances with Steps or Frame and asserts.
 * StepCounter serves twice: its count tells how many fixed updates ran, and it hosts the delayed
 * calls and coroutines. The expected numbers rest on a fixed step of 0.02 s, about 50 steps to a
 * second.
 */
using System.Collections;

namespace Brawlkin.Engine.Tests;

public class TimeTests
{
    [Fact]
    public void GameTimeRunsOnlyWhenNoHoldIsHeld()
    {
        using var rt = TestRuntime.Create();
        var steps = new GameObject("S").AddComponent<StepCounter>();
        var alert = rt.Time.Hold("alert");
        var picker = rt.Time.Hold("picker");
        alert.Release();
        // Releasing a hold twice must count once: if the second call also took away the picker's
        // hold, the clock would run during the ten steps below.
        alert.Release();
        rt.Steps(10);
        Assert.True(rt.Time.IsPaused);
        Assert.Equal(0, steps.Count);
        Assert.Equal(0f, rt.Time.DeltaTime);

        picker.Release();
        rt.Steps(10);
        Assert.False(rt.Time.IsPaused);
        Assert.Equal(10, steps.Count);
    }

    [Fact]
    public void FixedStepsFollowTheAccumulatorWithACap()
    {
        using var rt = TestRuntime.Create();
        var steps = new GameObject("S").AddComponent<StepCounter>();
        // Sixty frames of 1/60 s add up to 1 s, or 50 steps of 0.02 s; float rounding may leave
        // the last step just short, hence 49 or 50.
        for (var i = 0; i < 60; i++) rt.Frame(1f / 60f);
        Assert.InRange(steps.Count, 49, 50);
        steps.Count = 0;
        // One long frame of 1 s would owe about 50 steps, but the cap cuts it to MaxStepsPerFrame.
        rt.Frame(1f);
        Assert.Equal(rt.Time.MaxStepsPerFrame, steps.Count);
    }

    [Fact]
    public void PauseFreezesGameTimeCallsWhileRealTimeRoutinesGoOn()
    {
        using var rt = TestRuntime.Create();
        var host = new GameObject("H").AddComponent<StepCounter>();
        var invoked = 0;
        var repeats = 0;
        var realtimeDone = false;
        var gameTimeDone = false;
        host.Invoke(() => invoked++, 0.5f);
        host.InvokeRepeating(() => repeats++, 0.1f, 0.1f);
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), () => realtimeDone = true));
        host.StartCoroutine(Wait(new WaitForSeconds(0.5f), () => gameTimeDone = true));

        var hold = rt.Time.Hold("dialog");
        // Sixty steps are 1.2 s of real time, well past the 0.5 s waits, so whatever has not fired
        // by now was stopped by the hold.
        rt.Steps(60);
        Assert.Equal(0, invoked);
        Assert.Equal(0, repeats);
        Assert.True(realtimeDone);
        Assert.False(gameTimeDone);

        hold.Release();
        // 26 steps are 0.52 s of game time: enough for the 0.5 s call and for repeats at 0.1, 0.2,
        // 0.3, 0.4 and 0.5 s, but short of a sixth at 0.6 s.
        rt.Steps(26);
        Assert.Equal(1, invoked);
        Assert.Equal(5, repeats);
        Assert.True(gameTimeDone);
    }

    [Fact]
    public void RoutinesWaitForFramesFixedStepsConditionsAndOperations()
    {
        using var rt = TestRuntime.Create();
        var host = new GameObject("H").AddComponent<StepCounter>();
        var log = new List<string>();
        var flag = false;
        var task = new TaskCompletionSource();
        // The body runs up to its first yield inside StartCoroutine, so "start" is logged before a
        // frame has passed.
        host.StartCoroutine(Body());
        Assert.Equal(new[] { "start" }, log);
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(new[] { "start", "frame" }, log);
        rt.Frame(GameTime.FixedStep);
        Assert.Equal("fixed", log[^1]);
        rt.Steps(3);
        Assert.Equal("fixed", log[^1]);
        Assert.DoesNotContain("until", log);
        flag = true;
        // Once the condition holds, a single frame carries the routine through "until" and into
        // the nested routine, up to the unfinished task.
        rt.Frame(GameTime.FixedStep);
        Assert.Equal("nested", log[^1]);
        task.SetResult();
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(new[] { "start", "frame", "fixed", "until", "nested", "task" }, log);

        IEnumerator Body()
        {
            log.Add("start");
            yield return null;
            log.Add("frame");
            yield return WaitForFixedStep.Instance;
            log.Add("fixed");
            yield return new WaitUntil(() => flag);
            log.Add("until");
            yield return Nested();
            yield return task.Task;
            log.Add("task");
        }

        IEnumerator Nested()
        {
            log.Add("nested");
            yield break;
        }
    }

    [Fact]
    public void MainThreadQueueRunsActionsFromOtherThreadsInOrderWhilePaused()
    {
        using var rt = TestRuntime.Create();
        // This hold is not released, so the queue has to drain while game time stands still.
        rt.Time.Hold("paused");
        var captured = new List<int>();
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // The copy gives each closure its own number; capturing i would share one variable
                // that ends at 100.
                var n = i;
                rt.MainThread.Enqueue(() => captured.Add(n));
            }
        });
        worker.Start();
        // Joining first means the hundred actions are queued before the frame below, which must
        // then run them all, in order.
        worker.Join();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        rt.MainThread.Enqueue(() => ranOn = Environment.CurrentManagedThreadId);
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(Enumerable.Range(0, 100), captured);
        Assert.Equal(mainThread, ranOn);
    }

    /// <summary>
    /// Yields the given wait once and calls back when the scheduler resumes it, so the callback
    /// marks the moment the wait ended.
    /// </summary>
    private static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    private sealed class StepCounter : Component
    {
        public int Count { get; set; }
        protected override void FixedUpdate() => Count++;
    }
}
