/*
 * Checks what can be computed about rendering without drawing: the letterboxed view, camera
 * mapping, draw order, particle counts and positions, sprite sizes and line points. Tests that
 * need objects create a TestRuntime first and dispose it at the end. Time moves only when a test
 * calls rt.Frame, so particle numbers follow from rate, lifetime and the frames run. Log.Capture
 * collects log lines where a test also counts what was reported.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine.Tests;

public class RenderingTests
{
    /// <summary>
    /// The view is the largest 16:9 area, centred. In 1000 by 1000 the height is 562.5 and the
    /// margin 218.75, which come out as whole pixels 562 and 218. In 2000 by 720 the width is 1280,
    /// leaving 360 on each side.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 0f, 0f, 1280f, 720f)]
    [InlineData(1000f, 1000f, 0f, 218f, 1000f, 562f)]
    [InlineData(2000f, 720f, 360f, 0f, 1280f, 720f)]
    public void TheViewIsLetterboxedTo16By9(float w, float h, float x, float y, float vw, float vh)
    {
        var port = WorldView.Letterbox(w, h);
        Assert.Equal(new[] { x, y, vw, vh }, new[] { port.X, port.Y, port.Width, port.Height });
    }

    [Fact]
    public void TheCameraMapsWorldToWindowPixelsWithYDownAndBack()
    {
        using var rt = TestRuntime.Create();
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector2(0f, 5f);
        var cam = go.AddComponent<Camera>();
        // The size is half the view's height in world units, so 720 pixels show 12 units at 60
        // pixels each. The point (1, 11) is one unit right of and six above the camera: 640 + 60 =
        // 700 and 360 - 360 = 0.
        cam.OrthographicSize = 6f;
        Assert.Equal(new Vector2(640f, 360f), cam.WorldToScreenPoint(new Vector2(0f, 5f)));
        Assert.Equal(new Vector2(700f, 0f), cam.WorldToScreenPoint(new Vector2(1f, 11f)));
        Assert.Equal(new Vector2(-2f, 3f), cam.ScreenToWorldPoint(cam.WorldToScreenPoint(new Vector2(-2f, 3f))), new ToleranceComparer(1e-4f));
        Assert.Equal(new Vector2(21.333334f, 12f), cam.ViewSize, new ToleranceComparer(1e-4f));
        // Half the view is about 10.67 units wide, so x = 10 is inside and x = 11 is outside.
        Assert.True(cam.Sees(new Vector2(10f, 5f)));
        Assert.False(cam.Sees(new Vector2(11f, 5f)));
        cam.OrthographicSize = 3f;
        // Half the size doubles the scale to 120 pixels per unit: 640 + 120 = 760.
        Assert.Equal(new Vector2(760f, 360f), cam.WorldToScreenPoint(new Vector2(1f, 5f)));
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheFirstEnabled()
    {
        using var rt = TestRuntime.Create();
        var first = new GameObject("Side").AddComponent<Camera>();
        Assert.Equal(first, Camera.Main);
        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Equal(main, Camera.Main);
        // A disabled camera does not count even with the tag, so the choice falls back to the
        // untagged one.
        main.Enabled = false;
        Assert.Equal(first, Camera.Main);
    }

    [Fact]
    public void RenderersSortByTheGivenLayersThenOrderThenCreation()
    {
        using var rt = TestRuntime.Create();
        rt.SortingLayers.Define(new[] { "Back", SortingLayers.Default, "Front" });
        var lines = new List<string>();
        using var capture = Log.Capture((_, line) => lines.Add(line));
        SpriteRenderer Make(string layer, int order)
        {
            var r = new GameObject($"{layer}{order}").AddComponent<SpriteRenderer>();
            r.SortingLayerName = layer;
            r.SortingOrder = order;
            return r;
        }
        var front = Make("Front", 0);
        var back = Make("Back", 5);
        var second = Make("Default", 1);
        var first = Make("Default", 0);
        var sameAsFirst = Make("Default", 0);
        var unknown = Make("NoSuchLayer", 0);
        var list = new List<Renderer> { front, back, second, first, sameAsFirst, unknown };
        // List.Sort is not stable, so Compare itself has to settle ties by creation; equal results
        // would leave first and sameAsFirst in any order.
        list.Sort(WorldRenderer.Compare);
        // The layer outranks the order, so back comes first despite its 5. An unknown layer name
        // counts as Default, which puts unknown after sameAsFirst, created before it, and ahead of
        // second with its higher order.
        Assert.Equal(new Renderer[] { back, first, sameAsFirst, unknown, second, front }, list);
        Assert.Single(lines, l => l.Contains("NoSuchLayer", StringComparison.Ordinal));

        // A new list reorders the renderers that exist: "Front" now lies behind everything.
        rt.SortingLayers.Define(new[] { "Front", "Back" });
        // Default was not in the new list and is put first, so the renderers in it now sort below
        // both named layers.
        Assert.Equal(new[] { SortingLayers.Default, "Front", "Back" }, rt.SortingLayers.Names);
        list.Sort(WorldRenderer.Compare);
        Assert.Equal(new Renderer[] { first, sameAsFirst, unknown, second, front, back }, list);
        Assert.Throws<ArgumentException>(() => rt.SortingLayers.Define(new[] { "Back", "Back" }));
    }

    [Fact]
    public void ARendererMadeBeforeItsObjectLooksItsLayerUpWhenAttached()
    {
        using var rt = TestRuntime.Create();
        rt.SortingLayers.Define(new[] { SortingLayers.Default, "Front" });
        // The layer name is set before the renderer belongs to any object. Its place among the
        // layers must still be known once it is attached, or it would tie with plain on layer.
        var front = new GameObject("Front").AddComponent(new SpriteRenderer { SortingLayerName = "Front" });
        var plain = new GameObject("Plain").AddComponent<SpriteRenderer>();
        Assert.True(WorldRenderer.Compare(plain, front) < 0);
    }

    [Fact]
    public void ParticlesBurstLiveTheirLifetimeEmitAtTheirRateAndFreezeInAPause()
    {
        using var rt = TestRuntime.Create();
        var fx = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        fx.Burst = 12;
        fx.Lifetime = 0.5f;
        fx.Duration = 0.5f;
        // Play emits the burst at once, before any frame runs.
        fx.Play();
        Assert.Equal(12, fx.AliveCount);
        var hold = rt.Time.Hold("test");
        // 60 frames make one second, twice the lifetime, so particles that aged during the hold
        // would be gone by now.
        for (var i = 0; i < 60; i++) rt.Frame(1f / 60f);
        Assert.Equal(12, fx.AliveCount);
        hold.Release();
        // 40 frames are about 0.67 seconds, past both the lifetime and the duration of 0.5.
        for (var i = 0; i < 40; i++) rt.Frame(1f / 60f);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);

        fx.Burst = 0;
        fx.Rate = 30f;
        fx.Duration = 10f;
        fx.Lifetime = 100f;
        fx.Play();
        for (var i = 0; i < 60; i++) rt.Frame(1f / 60f);
        // One second at 30 per second gives 30; the margin of one allows for rounding in the
        // summed frame times. The lifetime of 100 keeps deaths out of the count.
        Assert.InRange(fx.AliveCount, 29, 31);
        fx.Stop();
        for (var i = 0; i < 30; i++) rt.Frame(1f / 60f);
        // Stop ends the emission but leaves the living particles alone.
        Assert.InRange(fx.AliveCount, 29, 31);
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, -1f, 0f)]
    public void ParticlesLeaveAlongTheWorldsDirectionOrTheObjectsOwn(bool local, float x, float y)
    {
        using var rt = TestRuntime.Create();
        var barrel = new GameObject("Barrel");
        barrel.Transform.Rotation = 90f;
        // Without spread or speed variation all particles take the same path. Speed 10 over 0.1
        // seconds is one unit: up for the world's 90 degrees, or left when the object's own 90 are
        // added to make 180.
        var fx = barrel.AddComponent(new ParticleEmitter { Burst = 3, Spread = 0f, SpeedVariation = 0f, Speed = 10f, Lifetime = 1f, Direction = 90f, LocalDirection = local });
        fx.Play();
        rt.Frame(0.1f);
        for (var i = 0; i < fx.AliveCount; i++) Assert.Equal(new Vector2(x, y), fx.PositionOf(i), new ToleranceComparer(1e-4f));
    }

    [Fact]
    public void AFlowOnAMovingObjectLeavesItsParticlesAlongTheWayItWentButNotAcrossAJump()
    {
        using var rt = TestRuntime.Create();
        var shot = new GameObject("Shot");
        var fx = shot.AddComponent(new ParticleEmitter { Burst = 0, Rate = 600f, Lifetime = 10f, Speed = 0f, SpeedVariation = 0f, Loop = true });
        fx.Play();
        shot.Transform.Position = new Vector2(1f, 0f);
        // At 600 per second one frame emits 10 particles. The object moved from 0 to 1 since Play,
        // so they are spread along that way at 0.1, 0.2 and so on up to 1.
        rt.Frame(1f / 60f);
        var first = Enumerable.Range(0, fx.AliveCount).Select(i => fx.PositionOf(i).X).ToList();
        Assert.Equal(10, first.Count);
        Assert.Equal(first.Order().Select(x => MathF.Round(x, 3)), Enumerable.Range(1, 10).Select(i => MathF.Round(i / 10f, 3)));

        // The distance is JumpDistance + 1, which counts as a jump, so the new particles all start
        // at the end point and none in between.
        shot.Transform.Position = new Vector2(1f + ParticleEmitter.JumpDistance + 1f, 0f);
        rt.Frame(1f / 60f);
        // No particle has died, so the first ten keep their indices and the new ones follow from
        // 10.
        var jumped = Enumerable.Range(10, fx.AliveCount - 10).Select(i => fx.PositionOf(i).X).ToList();
        Assert.NotEmpty(jumped);
        Assert.All(jumped, x => Assert.Equal(2f + ParticleEmitter.JumpDistance, x, 4));
    }

    [Fact]
    public void AFlowKeepsAsManyParticlesAsItsRateAndLifeAskForUpToItsMost()
    {
        using var rt = TestRuntime.Create();
        var fx = new GameObject("Trail").AddComponent(new ParticleEmitter { Burst = 0, Rate = 300f, Lifetime = 10f, Loop = true });
        fx.Play();
        for (var i = 0; i < 60; i++) rt.Frame(1f / 60f);
        Assert.InRange(fx.AliveCount, 295, 305);
        // Lowering the limit drops the surplus at once, without waiting for a frame.
        fx.MaxParticles = 100;
        Assert.Equal(100, fx.AliveCount);
        rt.Frame(1f / 60f);
        Assert.Equal(100, fx.AliveCount);
    }

    [Fact]
    public void AnEmitterSwitchedOffDropsItsParticlesAndPlaysAfreshWhenSwitchedOn()
    {
        using var rt = TestRuntime.Create();
        var go = new GameObject("Impact");
        var fx = go.AddComponent(new ParticleEmitter { Burst = 8, Lifetime = 1f, Rate = 20f, Loop = true, PlayOnEnable = true });
        Assert.Equal((8, true), (fx.AliveCount, fx.IsPlaying));
        // This frame can add particles to the burst, so a count of exactly 8 after switching on
        // again shows a fresh start and not a resumed one.
        rt.Frame(0.25f);
        go.SetActive(false);
        Assert.Equal((0, false), (fx.AliveCount, fx.IsPlaying));
        go.SetActive(true);
        Assert.Equal((8, true), (fx.AliveCount, fx.IsPlaying));
    }

    [Fact]
    public void SpritesLoadTheirSizeFromPngFilesAndAnswerNullWhenAbsentOrBroken()
    {
        var root = Directory.CreateTempSubdirectory("brawlkin-assets").FullName;
        Directory.CreateDirectory(Path.Combine(root, "HeadIcon"));
        File.WriteAllBytes(Path.Combine(root, "HeadIcon", "head_1.png"), Png(64, 32));
        File.WriteAllText(Path.Combine(root, "HeadIcon", "head_2.png"), "not a picture");
        using var rt = TestRuntime.Create(settings: new RuntimeSettings { Seed = 1, AssetsRoot = root });
        var lines = new List<string>();
        using var capture = Log.Capture((_, line) => lines.Add(line));

        // The name is relative to AssetsRoot and has no extension. At 32 pixels per unit, 64 by 32
        // pixels become 2 by 1 units.
        var sprite = Sprite.Load("HeadIcon/head_1", pixelsPerUnit: 32f);
        Assert.NotNull(sprite);
        Assert.Equal(new Vector2(2f, 1f), sprite.Size);
        Assert.Equal(new Vector2(1f, 0.5f), sprite.Slice(new Rectangle(0, 0, 32, 16)).Size);
        Assert.Null(Sprite.Load("HeadIcon/head_9"));
        Assert.Null(Sprite.Load("HeadIcon/head_2"));
        // The loads so far, one good, one absent and one broken, may leave only one log line
        // between them.
        Assert.Single(lines);
        Assert.Null(Sprite.Load("../outside"));

        var renderer = new GameObject("Head").AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        Assert.Equal(SpriteShape.Texture, renderer.Shape);
        Assert.Equal(new Vector2(2f, 1f), renderer.Size);
    }

    [Fact]
    public void LinesTakeTwoOrThreePointsAndRefuseMoreThanTheyHold()
    {
        using var rt = TestRuntime.Create();
        var line = new GameObject("Gauge").AddComponent<LineRenderer>();
        line.PositionCount = 2;
        // Index 2 is one past the current count, so setting it grows the line to three points.
        // SetPositions below shrinks it again, which puts index 2 out of range.
        line.SetPosition(2, new Vector2(3f, 0f));
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(new Vector2(3f, 0f), line.GetPosition(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(LineRenderer.MaxPositions, Vector2.Zero));
        line.SetPositions(new[] { Vector2.Zero, Vector2.One });
        Assert.Equal(2, line.PositionCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));
    }

    /// <summary>The first 24 bytes of a PNG (signature and IHDR size), enough for the size reader.</summary>
    private static byte[] Png(int width, int height)
    {
        // The 8 signature bytes, 4 length bytes and 4 type bytes put the width at offset 16 and
        // the height at 20, both big-endian. The bytes after offset 24 stay zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
