/*
 * Checks how an armature read from JSON is built, played and reported on. Each test builds one
 * through a shared helper that writes the data to temporary assets, starts a runtime and puts the
 * component on a canvas node; the test then advances fixed steps and reads the events raised and
 * the part transforms. Disposal is left to the test: the runtime is declared after the assets, so
 * it goes first and the files outlast it.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class ArmatureTests
{
    /// <summary>
    /// "waityingwen" has no parts or clips of its own: it borrows them from "base", swaps the
    /// label's text and reaches "pulse" through an alias of its own name. The clip takes 0.2 s,
    /// which is 10 steps of 0.02 s; the step counts in the tests depend on that.
    /// </summary>
    private const string Data = """
    {
      "armatures": {
        "base": {
          "size": [100, 50],
          "parts": [
            { "name": "Body", "shape": "Ellipse", "size": [100, 50], "color": "#FF0000" },
            { "name": "Label", "parent": "Body", "text": "开始", "fontSize": 20 }
          ],
          "animations": {
            "pulse": {
              "duration": 0.2,
              "tracks": { "Body": { "scale": [ { "t": 0, "v": [1, 1] }, { "t": 0.2, "v": [2, 2] } ], "alpha": [ { "t": 0, "v": [1] }, { "t": 0.2, "v": [0] } ] } }
            }
          }
        },
        "waityingwen": { "base": "base", "texts": { "Label": "GO" }, "aliases": { "waityingwen": "pulse" } }
      }
    }
    """;

    private static (TempAssets, GameRuntime, Armature) Built(string armature = "waityingwen")
    {
        var assets = new TempAssets();
        assets.Write("Animations/star.json", Data);
        var rt = assets.Runtime();
        var root = UIBuilder.Canvas().RectTransform;
        var host = UIBuilder.Node(root, "Go", Vector2.Zero, new Vector2(100, 50));
        var a = host.GameObject.AddComponent<Armature>();
        a.Build("star", armature);
        return (assets, rt, a);
    }

    /// <summary>
    /// Three passes need 30 steps, and the 3 extra leave room for the last event. Completion
    /// carries the name that was asked for, the alias rather than "pulse", and the body keeps the
    /// clip's last key, scale 2, instead of going back to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(3, 3, 1)]
    public void PlayingNTimesRaisesALoopEventEachPassAndOneCompletion(int times, int loops, int completions)
    {
        var (assets, rt, a) = Built();
        using var _ = assets;
        using var __ = rt;
        var loopEvents = 0;
        var done = new List<string>();
        a.LoopCompleted.AddListener(_ => loopEvents++);
        a.Completed.AddListener(done.Add);
        a.Play("waityingwen", times);
        rt.Steps(10 * times + 3);
        Assert.Equal(loops, loopEvents);
        Assert.Equal(completions, done.Count);
        Assert.Equal("waityingwen", done[0]);
        Assert.False(a.IsPlaying);
        var body = a.Transform.Find("Armature/Body")!;
        Assert.Equal(new Vector2(2, 2), body.LocalScale);
    }

    /// <summary>
    /// 50 steps make about five passes with no completion. The scale is read only after the hold is
    /// taken, so any change in the next 3 steps would mean that the clip runs on through a pause.
    /// </summary>
    [Fact]
    public void ALoopedClipNeverCompletesAndStopsWithGameTime()
    {
        var (assets, rt, a) = Built();
        using var _ = assets;
        using var __ = rt;
        var done = 0;
        a.Completed.AddListener(_ => done++);
        a.SetAnimation(0, "waityingwen", loop: true);
        rt.Steps(50);
        Assert.Equal(0, done);
        Assert.True(a.IsPlaying);
        var body = a.Transform.Find("Armature/Body")!;
        var hold = rt.Time.Hold("pause");
        var scale = body.LocalScale;
        rt.Steps(3);
        Assert.Equal(scale, body.LocalScale);
        hold.Release();
    }

    [Fact]
    public void ADerivedArmatureTakesItsBasePartsWithItsOwnTexts()
    {
        var (assets, rt, a) = Built();
        using var _ = assets;
        using var __ = rt;
        var label = a.Transform.Find("Armature/Body/Label")!.GameObject.GetComponent<Label>()!;
        Assert.Equal("GO", label.Text);
        Assert.True(a.HasAnimation("waityingwen"));
        Assert.True(a.HasAnimation("pulse"));
    }

    /// <summary>
    /// Listeners get the missing clip's own name within two steps, so code that waits for Completed
    /// is not left hanging. The error is captured as well, because the completion alone would look
    /// like a normal end.
    /// </summary>
    [Fact]
    public void AMissingClipIsLoggedAndStillReportsCompletionSoWaitingScreensGoOn()
    {
        var (assets, rt, a) = Built();
        using var _ = assets;
        using var __ = rt;
        var errors = new List<string>();
        using var capture = Log.Capture((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var done = new List<string>();
        a.Completed.AddListener(done.Add);
        a.Play("newAnimation", 1);
        rt.Steps(2);
        Assert.Equal(new[] { "newAnimation" }, done);
        Assert.Contains(errors, e => e.Contains("newAnimation"));
    }

    /// <summary>
    /// Two separate failures: a name absent from a valid file leaves the component unbuilt, and
    /// text that is not JSON makes Build return false instead of throwing.
    /// </summary>
    [Fact]
    public void AnUnknownArmatureOrDamagedFileBuildsNothing()
    {
        var (assets, rt, a) = Built("nope");
        using var _ = assets;
        using var __ = rt;
        Assert.False(a.IsBuilt);
        assets.Write("Animations/broken.json", "{ not json");
        Assert.False(a.Build("broken", "x"));
    }
}
