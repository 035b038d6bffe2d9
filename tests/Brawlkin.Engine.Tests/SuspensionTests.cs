/*
 * Checks what stops and what goes on while an open overlay holds the game. The tests show a
 * `TestOverlay`, run frames, and compare counters kept by the overlay with those kept by scene
 * objects. The hold covers steps, updates, clocks, tweens, delayed calls, music and scene input,
 * while the overlay and the main-thread queue keep running. Closing the last overlay lets the game
 * go on from where it stood.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class SuspensionTests
{
    /// <summary>A bare overlay: a full-window button, its ticks and the Escape it got.</summary>
    private sealed class TestOverlay : Overlay
    {
        public int Ticks;
        public float RealSeconds;
        public int Clicks;
        public int Backs;

        protected override void Build(RectTransform root)
        {
            var button = UIBuilder.Button(root, "Cover", "", Vector2.Zero, Vector2.Zero);
            // The button is created with zero size; stretching it over the root is what lets a
            // click anywhere reach the overlay.
            button.GetComponent<RectTransform>()!.Stretch();
            button.OnClick.AddListener(() => Clicks++);
        }

        protected override void Tick(float realDelta)
        {
            Ticks++;
            RealSeconds += realDelta;
        }

        protected override void Back() => Backs++;
    }

    private sealed class Counter : Component
    {
        public int Fixed;
        public int Updates;
        protected override void FixedUpdate() => Fixed++;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void AHeldGameRunsNothingOfItsScenesPausesTheMusicAndCatchesNothingUpAfter()
    {
        // Declared before the runtime so that it is disposed after it: the folder is deleted only
        // once the runtime has gone.
        using var assets = new TempAssets();
        assets.Write("Audio/Song.wav", TempAssets.Wav(10f));
        using var rt = assets.Runtime();
        rt.Audio.Music.Play("Song");
        var counter = new GameObject(rt, "Counter").AddComponent<Counter>();
        var invoked = 0;
        // Due after 0.1 s, while only a few short frames pass before the hold. It is therefore
        // still pending when the fifty held frames begin, and would fire during them if its delay
        // kept counting.
        rt.Invoker.Invoke(null, () => invoked++, 0.1f);
        var tweened = 0f;
        // A real-time tween is the strict case: it ignores game time but must still stop under a
        // hold.
        rt.Tweens.To(() => tweened, v => tweened = v, 1f, 10f).SetRealTime();
        rt.Steps(2);

        var overlay = rt.Overlays.Show(new TestOverlay());
        rt.Steps(1); // the frame that opened it had begun unheld; the hold starts with the next
        Assert.True(rt.IsSuspended);
        // Taken after the hold has begun, so every later difference comes from held frames.
        var (steps, updates, fixedCalls, time, real, eased) = (rt.Time.FixedStepCount, counter.Updates, counter.Fixed, rt.Time.Time, rt.Time.UnscaledTime, tweened);
        var queued = 0;
        rt.MainThread.Enqueue(() => queued++);
        rt.Steps(50);

        Assert.Equal(steps, rt.Time.FixedStepCount);
        Assert.Equal((updates, fixedCalls, 0), (counter.Updates, counter.Fixed, invoked));
        Assert.Equal((time, real, eased), (rt.Time.Time, rt.Time.UnscaledTime, tweened));
        Assert.Equal(1, queued);                       // the main-thread queue goes on
        // One tick from the frame after `Show` and fifty from the held ones make 51.
        Assert.Equal(51 * GameTime.FixedStep, overlay.RealSeconds, 3); // and the overlay runs on real time
        Assert.True(rt.Audio.Music.IsPaused);

        overlay.Close();
        rt.Frame(0.1f); // a long frame after the hold: the usual steps of that frame, nothing caught up
        Assert.False(rt.IsSuspended);
        // A frame of 0.1 s gives five steps. Had the held time been banked, up to fifty more would
        // be owed.
        Assert.Equal(steps + 5, rt.Time.FixedStepCount);
        Assert.True(rt.Audio.Music.IsPlaying);
        Assert.Equal(1, invoked);
    }

    [Fact]
    public void TouchesReachOnlyTheOverlayWhileHeldAndAFingerFromThenStaysAwayUntilItLifts()
    {
        using var rt = TestRuntime.Create();
        var sceneClicks = 0;
        var canvas = UIBuilder.Canvas();
        var sceneButton = UIBuilder.Button(canvas.RectTransform, "Scene", "", Vector2.Zero, new Vector2(800, 600));
        sceneButton.OnClick.AddListener(() => sceneClicks++);
        var pointer = new List<string>();
        rt.Input.PointerDown += _ => pointer.Add("down");
        rt.Input.PointerUp += _ => pointer.Add("up");
        var fixedPhases = new List<TouchPhase>();
        new GameObject(rt, "Steps").AddComponent(new FixedTouchRecorder(fixedPhases));

        rt.Press(Vector2.Zero);                         // the scenes follow this finger
        var overlay = rt.Overlays.Show(new TestOverlay());
        rt.MoveTo(new Vector2(10, 0));                  // held: the scenes are told it is gone
        Assert.Equal(new[] { "down", "up" }, pointer);
        rt.Release();
        // The finger counts for neither side: the scenes were told it had gone, and it never went
        // down on the overlay.
        Assert.Equal((0, 0), (sceneClicks, overlay.Clicks));

        rt.Click(Vector2.Zero);
        Assert.Equal(1, overlay.Clicks);
        rt.Press(Vector2.Zero);
        overlay.Close();
        rt.MoveTo(new Vector2(50, 0));                  // the game goes on; this finger went down while held
        rt.Release();
        Assert.Equal(new[] { "down", "up" }, pointer);
        // The fixed steps see the first finger begin and then be cancelled, not ended, and see
        // nothing of the one pressed during the hold.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Canceled }, fixedPhases);
        Assert.Equal(0, sceneClicks);

        rt.Click(Vector2.Zero);
        Assert.Equal(1, sceneClicks);
        // Two events from the first finger and two from this click; those made under the hold
        // added none.
        Assert.Equal(4, pointer.Count);
    }

    [Fact]
    public void EscapeGoesToTheTopmostOverlayWhileTheGameIsHeld()
    {
        using var rt = TestRuntime.Create();
        var keys = (ScriptedInput)rt.Input.Backend;
        var below = rt.Overlays.Show(new TestOverlay());
        var top = rt.Overlays.Show(new TestOverlay());
        keys.SetKey(Key.Escape, true);
        // Escape stays down for both frames but `Back` runs once, so it answers the press and not
        // the held key.
        rt.Steps(2);
        Assert.Equal((0, 1), (below.Backs, top.Backs));
        // Each overlay is a holder of its own, so the game resumes only when both are closed.
        Assert.Equal(2, rt.Suspension.Holders.Count);
        top.Close();
        below.Close();
        rt.Steps(1);
        Assert.False(rt.IsSuspended);
        Assert.False(rt.Overlays.AnyOpen);
    }

    private sealed class FixedTouchRecorder(List<TouchPhase> phases) : Component
    {
        protected override void FixedUpdate()
        {
            foreach (var t in Runtime.Input.FixedTouches) phases.Add(t.Phase);
        }
    }
}
