/*
 * Checks the shrink-and-return feedback of a pressed control and the guard that swallows quick
 * repeats. Effect.rebound animates the control's scale and runs the action once the animation is
 * over; a SafeButton on the same object blocks further actions for a while longer. Control builds
 * the object with or without that guard, and the tests press it, advance real time and count the
 * runs.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class PressFeedbackTests
{
    private static GameObject Control(bool guarded, Vector2? scale = null)
    {
        var go = new GameObject("Control");
        go.AddComponent<RectTransform>();
        go.Transform.LocalScale = scale ?? Vector2.One;
        if (guarded) go.AddComponent<SafeButton>();
        return go;
    }

    /// <summary>
    /// The feedback is over within 0.3 seconds, but the guard still refuses a press at 0.35 and
    /// accepts one at 0.6. Without a guard both presses count, even when the second falls inside
    /// the first one's feedback.
    /// </summary>
    [Theory]
    [InlineData(true, 0.1f, 1)]
    [InlineData(false, 0.1f, 2)]
    [InlineData(true, 0.6f, 2)]
    [InlineData(false, 0.6f, 2)]
    [InlineData(true, 0.35f, 1)]
    public void TwoPressesRunTheActionOnceOnlyWhenAGuardIsBusy(bool guarded, float gap, int expected)
    {
        using var scene = new WidgetTestScene();
        var control = Control(guarded);
        var runs = 0;
        Effect.rebound(control.Transform, () => runs++);
        scene.Run(gap);
        Effect.rebound(control.Transform, () => runs++);
        scene.Run(1f);
        Assert.Equal(expected, runs);
    }

    [Fact]
    public void TheFeedbackShrinksToNinetyFivePercentAndRunsTheActionAfterwards()
    {
        using var scene = new WidgetTestScene();
        var control = Control(guarded: false, scale: new Vector2(2, 3));
        var runs = 0;
        Effect.rebound(control.Transform, () => runs++);
        var smallest = control.Transform.LocalScale;
        for (var t = 0f; t < 0.3f; t += WidgetTestScene.Frame)
        {
            scene.Runtime.Frame(WidgetTestScene.Frame);
            if (control.Transform.LocalScale.X < smallest.X) smallest = control.Transform.LocalScale;
            // The time is read before the frame is added, so the action is held back for slightly
            // more than 0.18 seconds.
            if (t < 0.18f) Assert.Equal(0, runs);
        }
        Assert.Equal(1, runs);
        // The shrink is relative to the control's own scale: 2 * 0.95 = 1.9 and 3 * 0.95 = 2.85.
        Assert.Equal(1.9f, smallest.X, 2);
        Assert.Equal(2.85f, smallest.Y, 2);
        Assert.Equal(new Vector2(2, 3), control.Transform.LocalScale);
    }

    [Fact]
    public void ASecondPressInsideTheFeedbackLeavesTheControlAtItsRestScale()
    {
        using var scene = new WidgetTestScene();
        var control = Control(guarded: true);
        for (var i = 0; i < 4; i++)
        {
            // Presses come every 0.08 seconds, inside the feedback. If one took the shrunken scale
            // as its rest scale, the control would end below 1. A null action is accepted.
            Effect.rebound(control.Transform, null);
            scene.Run(0.08f);
        }
        scene.Run(1f);
        Assert.Equal(Vector2.One, control.Transform.LocalScale);
    }

    [Fact]
    public void TheFeedbackAndTheGuardRunOnRealTimeWhileTheGameIsPaused()
    {
        using var scene = new WidgetTestScene();
        using var _ = new HoldScope(scene.Runtime.Time.Hold("test"));
        var control = Control(guarded: true);
        var runs = 0;
        Effect.rebound(control.Transform, () => runs++);
        scene.Run(0.3f);
        Assert.Equal(1, runs);
        // The action has run but the guard is still busy at 0.3 seconds; it frees the control by
        // 0.9, all while paused.
        Assert.False(control.GetComponent<SafeButton>()!.canTouch());
        scene.Run(0.6f);
        Assert.True(control.GetComponent<SafeButton>()!.canTouch());
        Effect.rebound(control.Transform, () => runs++);
        scene.Run(0.3f);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void AReboundButtonRaisesItsClickAfterTheFeedback()
    {
        using var scene = new WidgetTestScene();
        var button = UIBuilder.Button(scene.Screen.Root, "B", "B", Vector2.Zero, new Vector2(200, 80));
        var rebound = button.GameObject.AddComponent<ButtonRebound>();
        var clicks = 0;
        // Listens on the rebound's own event, which is raised after the feedback and not within
        // Click.
        rebound.onClick.AddListener(() => clicks++);
        button.Click();
        Assert.Equal(0, clicks);
        scene.Run(0.3f);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Lets a using declaration release the pause even when an assertion fails; it is disposed
    /// before the scene, as it is declared later.
    /// </summary>
    private sealed class HoldScope(PauseHold hold) : IDisposable
    {
        public void Dispose() => hold.Release();
    }
}
