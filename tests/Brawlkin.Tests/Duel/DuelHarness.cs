using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Duel;

/// <summary>Headless duels and small physics scenes driven one fixed step per frame.</summary>
internal static class DuelHarness
{
    /// <summary>Scene "duel" started as the game starts it in development (with its hub).</summary>
    public static GameRuntime Duel() => GameTestRuntime.Boot(DuelScene.Name);

    /// <summary>Scene "duel" about to start a round of the given mode and setup; <paramref name="before"/> runs after the duel starts.</summary>
    public static GameRuntime Round(DuelType type, IDuelData setup, Action<GameManager>? before = null)
    {
        var runtime = Duel();
        var hub = GameManager.Instance;
        hub.SetDuel(type, setup);
        hub.startDuel();
        before?.Invoke(hub);
        return runtime;
    }

    /// <summary>An empty scene with no hub, for scripts on hand-built objects.</summary>
    public static GameRuntime Empty(int seed = 1)
    {
        GameTest.Forget();
        var runtime = new GameRuntime(new RuntimeSettings { Seed = seed });
        Layers.Install(runtime);
        runtime.Scenes.Register("Test", _ => { });
        runtime.Scenes.LoadScene("Test");
        return runtime;
    }

    /// <summary>Chooses reel <paramref name="reel"/> of the chapter weapon picker (as its tap does) and answers the weapon it offered.</summary>
    public static int PickWeapon(this GameRuntime runtime, int reel = 0)
    {
        var picker = GameObject.FindObjectOfType<Brawlkin.Modes.ChapterWeaponPicker>() ?? throw new InvalidOperationException("no chapter weapon picker is shown");
        picker.selected(reel);
        runtime.Frame(GameTime.FixedStep);
        return picker.pickList[reel];
    }

    public static ScriptedInput Keys(this GameRuntime runtime) => (ScriptedInput)runtime.Input.Backend;

    public static void Hold(this GameRuntime runtime, Key key, bool down = true) => runtime.Keys().SetKey(key, down);

    public static void Steps(this GameRuntime runtime, int count)
    {
        for (var i = 0; i < count; i++) runtime.Frame(GameTime.FixedStep);
    }

    public static T Get<T>(string objectName) where T : class =>
        GameObject.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{objectName}\"");

    public static Rigidbody2D Body(string objectName) => Get<Rigidbody2D>(objectName);

    /// <summary>A free body with no gravity, for scripts that move bodies.</summary>
    public static Rigidbody2D FreeBody(string name, Vector2 at, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        go.AddComponent<CircleCollider2D>().Radius = 0.3f;
        return body;
    }

    /// <summary>Every sound the fighters played, by clip name, until disposed.</summary>
    public static SoundLog Sounds() => new();

    public sealed class SoundLog : IDisposable
    {
        public readonly List<string> Played = new();

        public SoundLog() => FighterSounds.Played += Note;

        private void Note(string clip, float volume) => Played.Add(clip);

        public void Dispose() => FighterSounds.Played -= Note;
    }
}
