/*
 * Feeds scripted keys, gamepads and a mouse into the runtime and checks what the game reads back:
 * stick directions, pointer events and the touches seen by fixed steps. Each test changes the
 * scripted backend, runs a frame so that the runtime picks the change up, and only then reads. The
 * last two theories need no runtime, as they check the coordinate conversions of `ScreenSpace`
 * directly.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class StickAndPointerTests
{
    /// <summary>
    /// Each set answers only to its own keys, so W leaves the arrow stick at zero. D with S is (1,
    /// -1) divided by the square root of 2, about (0.7071, -0.7071), which keeps diagonals no
    /// faster than straight moves.
    /// </summary>
    [Theory]
    [InlineData(StickSet.Wasd, new[] { Key.W }, 0f, 1f)]
    [InlineData(StickSet.Wasd, new[] { Key.A }, -1f, 0f)]
    [InlineData(StickSet.Wasd, new[] { Key.D, Key.S }, 0.70710677f, -0.70710677f)]
    [InlineData(StickSet.Arrows, new[] { Key.Up, Key.Left }, -0.70710677f, 0.70710677f)]
    [InlineData(StickSet.Arrows, new[] { Key.Down }, 0f, -1f)]
    [InlineData(StickSet.Arrows, new[] { Key.W }, 0f, 0f)]
    [InlineData(StickSet.Wasd, new[] { Key.Up }, 0f, 0f)]
    public void KeySticksGiveUnitDirectionsWithDiagonalsNormalised(StickSet set, Key[] held, float x, float y)
    {
        using var rt = TestRuntime.Create();
        var input = (ScriptedInput)rt.Input.Backend;
        foreach (var k in held) input.SetKey(k, true);
        rt.Frame(GameTime.FixedStep);
        var stick = rt.Input.ReadStick(set);
        Assert.Equal(x, stick.Direction.X, 5);
        Assert.Equal(y, stick.Direction.Y, 5);
        // Touching can be derived from the direction only because no row holds opposite keys; the
        // next test covers that case.
        Assert.Equal(x != 0f || y != 0f, stick.IsTouching);
    }

    [Fact]
    public void ReleasingEveryKeyReadsExactlyZeroAndUntouchedWhileOppositeKeysStillTouch()
    {
        using var rt = TestRuntime.Create();
        var input = (ScriptedInput)rt.Input.Backend;
        input.SetKey(Key.A, true);
        input.SetKey(Key.D, true);
        rt.Frame(GameTime.FixedStep);
        // A and D cancel to a zero direction, yet the stick still counts as touched. Code that
        // must tell rest from release has to read `IsTouching`, not the direction.
        Assert.Equal(new StickReading(Vector2.Zero, true), rt.Input.ReadStick(StickSet.Wasd));
        input.SetKey(Key.A, false);
        input.SetKey(Key.D, false);
        rt.Frame(GameTime.FixedStep);
        var released = rt.Input.ReadStick(StickSet.Wasd);
        Assert.Equal(StickReading.Released, released);
        Assert.True(released.Direction.X == 0f && released.Direction.Y == 0f);
    }

    /// <summary>
    /// Pad 0 drives the WASD stick and pad 1 the arrows. A push of 0.15 reads as untouched, while
    /// 0.6 reads 0.5, which fits a dead zone of 0.2 rescaled to the full range: (0.6 - 0.2) / 0.8.
    /// The corner (0.9, 0.9) is about 1.27 long and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0, StickSet.Wasd, 0.15f, 0f, 0f, false)]
    [InlineData(0, StickSet.Wasd, 0.6f, 0f, 0.5f, true)]
    [InlineData(1, StickSet.Arrows, 0f, 1f, 1f, true)]
    [InlineData(1, StickSet.Wasd, 0f, 1f, 0f, false)]
    [InlineData(0, StickSet.Wasd, 0.9f, 0.9f, 1f, true)]
    public void PadsDriveTheirStickWithADeadZoneThatReadsExactlyZero(int pad, StickSet set, float px, float py, float length, bool touching)
    {
        using var rt = TestRuntime.Create();
        ((ScriptedInput)rt.Input.Backend).SetGamepadStick(pad, new Vector2(px, py));
        rt.Frame(GameTime.FixedStep);
        var stick = rt.Input.ReadStick(set);
        Assert.Equal(touching, stick.IsTouching);
        Assert.Equal(length, stick.Direction.Length(), 4);
        // The length above is compared to four decimals only; inside the dead zone the vector must
        // be exactly zero.
        if (!touching) Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void PointerEventsFollowTheMouseWithThePressPosition()
    {
        using var rt = TestRuntime.Create();
        var mouse = (ScriptedInput)rt.Input.Backend;
        var seen = new List<string>();
        rt.Input.PointerDown += e => seen.Add($"down {e.Position} from {e.PressPosition}");
        rt.Input.PointerDrag += e => seen.Add($"drag {e.Position} by {e.Delta} from {e.PressPosition}");
        rt.Input.PointerUp += e => seen.Add($"up {e.Position} from {e.PressPosition}");
        mouse.MousePosition = new Vector2(10, 20);
        mouse.MouseButtonDown = true;
        rt.Frame(GameTime.FixedStep);
        // The button is held but the mouse has not moved, so this frame must add no drag event.
        rt.Frame(GameTime.FixedStep);
        mouse.MousePosition = new Vector2(15, 20);
        rt.Frame(GameTime.FixedStep);
        mouse.MouseButtonDown = false;
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(new[]
        {
            "down <10, 20> from <10, 20>",
            "drag <15, 20> by <5, 0> from <10, 20>",
            "up <15, 20> from <10, 20>",
        }, seen);
    }

    [Fact]
    public void FixedStepsSeeEachPressAndReleaseOnceWhateverTheFrameRate()
    {
        using var rt = TestRuntime.Create();
        var mouse = (ScriptedInput)rt.Input.Backend;
        var seen = new List<TouchPhase>();
        // The watcher's own list is swapped for the test's before any frame runs, so no phase is
        // missed.
        new GameObject("Stick").AddComponent<TouchWatcher>().Seen = seen;
        // Frames of a third of a step: most frames run no step at all.
        void Frames(int n)
        {
            for (var i = 0; i < n; i++) rt.Frame(GameTime.FixedStep / 3f);
        }
        Frames(2);
        // Press and release are one short frame apart, less than a whole step, so a step that only
        // sampled the button could miss the tap.
        mouse.MouseButtonDown = true;
        Frames(1);
        mouse.MouseButtonDown = false;
        Frames(1);
        // Six frames are two steps' worth of time, enough for the release to reach a step before
        // the next press.
        Frames(6);
        mouse.MouseButtonDown = true;
        Frames(12);
        mouse.MouseButtonDown = false;
        Frames(6);
        // A burst of steps in one frame: the press is seen once, then the finger rests.
        mouse.MouseButtonDown = true;
        rt.Frame(GameTime.FixedStep * 3f);
        mouse.MouseButtonDown = false;
        rt.Frame(GameTime.FixedStep);
        // Drops repeats of a resting phase, whose number depends on the frame rate, but keeps
        // every Began and Ended so that a doubled one fails the test. Began, Stationary,
        // Stationary, Ended becomes Began, Stationary, Ended.
        var compact = seen.Where((p, i) => i == 0 || p != seen[i - 1] || p is TouchPhase.Began or TouchPhase.Ended).ToList();
        Assert.Equal(new[]
        {
            TouchPhase.Began, TouchPhase.Ended,
            TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended,
            TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Ended,
        }, compact);
    }

    /// <summary>
    /// With a height of 720, y 700 turns into 720 - 700 = 20, and the same subtraction leads back.
    /// </summary>
    [Theory]
    [InlineData(100f, 700f, 100f, 20f)]
    [InlineData(0f, 0f, 0f, 720f)]
    public void ScreenPointsTurnYUp(float x, float yDown, float ux, float uy)
    {
        Assert.Equal(new Vector2(ux, uy), ScreenSpace.ToYUp(new Vector2(x, yDown), 720f));
        Assert.Equal(new Vector2(x, yDown), ScreenSpace.ToYDown(new Vector2(ux, uy), 720f));
    }

    /// <summary>
    /// The local point is the offset from the pivot, turned back by the rectangle's angle. At 90
    /// degrees the offset (0, 40) becomes (40, 0). The 100 by 100 rectangle with a centred pivot
    /// reaches 50 each way, so a local x of 60 is outside.
    /// </summary>
    [Theory]
    [InlineData(110f, 120f, 0f, 10f, 20f, true)]
    [InlineData(100f, 140f, 90f, 40f, 0f, true)]
    [InlineData(160f, 100f, 0f, 60f, 0f, false)]
    public void ScreenPointsMapIntoTheLocalSpaceOfARectangle(float sx, float sy, float degrees, float lx, float ly, bool inside)
    {
        var pivot = new Vector2(100f, 100f);
        var local = ScreenSpace.ToLocalPointInRectangle(new Vector2(sx, sy), pivot, degrees);
        Assert.Equal(lx, local.X, 3);
        Assert.Equal(ly, local.Y, 3);
        Assert.Equal(inside, ScreenSpace.RectangleContains(new Vector2(sx, sy), pivot, new Vector2(100f, 100f), new Vector2(0.5f, 0.5f), degrees));
    }

    private sealed class TouchWatcher : Component
    {
        public List<TouchPhase> Seen { get; set; } = new();

        protected override void FixedUpdate()
        {
            foreach (var t in Runtime.Input.FixedTouches) Seen.Add(t.Phase);
        }
    }
}
