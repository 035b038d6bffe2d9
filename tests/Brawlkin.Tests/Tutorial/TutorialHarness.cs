using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Duel.Guide;
using Brawlkin.Engine;
using Brawlkin.Tests.Duel;

namespace Brawlkin.Tests.Tutorial;

/// <summary>Tutorial scenes driven headless one fixed step a frame, with what a player does in them.</summary>
internal static class TutorialHarness
{
    /// <summary>A tutorial scene started on its own (with its hub), a few steps in.</summary>
    public static GameRuntime Scene(string name, Action<GameManager>? before = null)
    {
        var runtime = GameTestRuntime.Boot(MenuScene.Name);
        runtime.Steps(1);
        before?.Invoke(GameManager.Instance);
        runtime.Scenes.LoadScene(name);
        runtime.Steps(2);
        return runtime;
    }

    /// <summary>Runs real time (also while the game is held), one fixed step a frame.</summary>
    public static void Seconds(this GameRuntime runtime, float seconds) => runtime.Steps((int)MathF.Round(seconds / GameTime.FixedStep));

    public static Barre Bar(bool player1) => DuelHarness.Get<Barre>(player1 ? barre.LeftName : barre.RightName);

    /// <summary>Presses the button of the named bubble (as a click does).</summary>
    public static void Press(string bubble) => DuelHarness.Get<Guide_11>(bubble).button!.Click();

    public static GuideNotice Notice(string name) =>
        GameObject.Find("Guide")!.Transform.Find(name)!.GameObject.GetComponent<GuideNotice>()!;

    /// <summary>Runs steps until the named scene is active; the number of steps it took.</summary>
    public static int StepsUntil(this GameRuntime runtime, string scene, int max = 400)
    {
        for (var i = 1; i <= max; i++)
        {
            runtime.Steps(1);
            if (runtime.Scenes.ActiveSceneName == scene) return i;
        }
        Assert.Fail($"\"{scene}\" did not load in {max} steps (now \"{runtime.Scenes.ActiveSceneName}\")");
        return -1;
    }

    /// <summary>Guide4's opening notice shown (at step 49), waited for and answered.</summary>
    public static void PastGuide4Notice(GameRuntime runtime)
    {
        while (!Notice("Notice").GameObject.ActiveSelf) runtime.Steps(1);
        runtime.Seconds(1f);
        Notice("Notice").answer!();
    }

    /// <summary>A body part of a fighter dropped into the scene's lava.</summary>
    public static void Fall(this GameRuntime runtime, bool player1)
    {
        var lava = GameObject.FindObjectOfType<FallZone>()!;
        var part = GameObject.Find(player1 ? FighterBuilder.LeftRoot : FighterBuilder.RightRoot)!.Transform.Find(player1 ? "Corps" : "Corps d")!;
        part.GameObject.GetComponent<Rigidbody2D>()!.Position = lava.Transform.Position;
        runtime.Steps(2);
    }
}
