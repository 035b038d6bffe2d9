/*
 * Changes a scripted input backend between frames and checks what the input layer makes of it:
 * touch phases from the mouse button and one-frame edges from a key. Each expected value depends
 * on the state of the frame before, so the order of the calls matters.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class InputTests
{
    [Fact]
    public void TheMouseIsFingerZeroWithTouchPhases()
    {
        using var rt = TestRuntime.Create();
        var mouse = (ScriptedInput)rt.Input.Backend;
        var phases = new List<TouchPhase?>();
        void Frame()
        {
            rt.Frame(GameTime.FixedStep);
            phases.Add(rt.Input.TouchCount == 0 ? null : rt.Input.GetTouch(0).Phase);
        }

        mouse.MousePosition = new Vector2(100, 100);
        Frame();
        mouse.MouseButtonDown = true;
        Frame();
        Frame();
        mouse.MousePosition = new Vector2(120, 90);
        Frame();
        mouse.MouseButtonDown = false;
        Frame();
        Frame();
        // Moving with the button up gives no touch. The release still counts as a touch for one
        // frame, as Ended, and is gone in the next.
        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended, null }, phases);
    }

    [Fact]
    public void KeyEdgesLastOneFrame()
    {
        using var rt = TestRuntime.Create();
        var keys = (ScriptedInput)rt.Input.Backend;
        keys.SetKey(Key.W, true);
        rt.Frame(GameTime.FixedStep);
        Assert.True(rt.Input.GetKeyDown(Key.W));
        // The key is still held, so this frame has no new edge.
        rt.Frame(GameTime.FixedStep);
        Assert.False(rt.Input.GetKeyDown(Key.W));
        Assert.True(rt.Input.GetKey(Key.W));
        keys.SetKey(Key.W, false);
        rt.Frame(GameTime.FixedStep);
        Assert.True(rt.Input.GetKeyUp(Key.W));
    }
}
