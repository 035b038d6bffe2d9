using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Shell;

/// <summary>
/// The game booted into home or a duel, with the privacy notice already seen and the language fixed, driven
/// by the mouse and the keyboard as a player drives it; analytics are recorded.
/// </summary>
internal sealed class ShellKit : IDisposable
{
    public const float Frame = 1f / 60f;

    private ShellKit(GameRuntime runtime, RecordingAnalyticsSink analytics)
    {
        Runtime = runtime;
        Analytics = analytics;
    }

    public GameRuntime Runtime { get; }
    public RecordingAnalyticsSink Analytics { get; }
    public ScriptedInput Input => (ScriptedInput)Runtime.Input.Backend;
    public GameManager Hub => GameManager.Instance;

    /// <summary>Scene "Main" as a player reaches it; <paramref name="before"/> runs before its first frame.</summary>
    public static ShellKit Home(bool debug = false, bool privacySeen = true, Action<GameRuntime>? before = null, string? language = "English",
        string? prefsPath = null, string[]? args = null, string? profile = null)
    {
        var kit = Boot(HomeScene.Name, debug, language, prefsPath, args, profile);
        if (privacySeen)
        {
            kit.Runtime.Prefs.SetInt(HomePageCtrl.PrivacyShownKey, 1);
            kit.Runtime.Prefs.SetInt(HomePageCtrl.VerifiedKey, 1);
        }
        before?.Invoke(kit.Runtime);
        kit.Run(0.1f);
        return kit;
    }

    /// <summary>Scene "duel" about to play a round of the given mode.</summary>
    public static ShellKit Duel(DuelType type, IDuelData setup, Action<GameManager>? before = null)
    {
        var kit = Boot(DuelScene.Name, debug: false, "English", null, null, null);
        kit.Runtime.Prefs.SetInt(HomePageCtrl.PrivacyShownKey, 1);
        kit.Runtime.Prefs.SetInt(HomePageCtrl.VerifiedKey, 1);
        kit.Hub.SetDuel(type, setup);
        kit.Hub.startDuel();
        before?.Invoke(kit.Hub);
        kit.Run(0.1f);
        return kit;
    }

    /// <summary>The game booted into a scene; with <paramref name="profile"/>, that is its user data folder (and its preferences' home).</summary>
    private static ShellKit Boot(string scene, bool debug, string? language, string? prefsPath, string[]? extra, string? profile)
    {
        ForgetModes();
        var analytics = new RecordingAnalyticsSink();
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
        var runtime = new GameRuntime(new RuntimeSettings
        {
            Seed = 1,
            ProfileDirectory = profile,
            PreferencesPath = prefsPath ?? (profile is null ? null : Path.Combine(profile, "prefs.json")),
        });
        var args = (debug ? new[] { "--scene", scene, "--debug" } : new[] { "--scene", scene }).Concat(extra ?? Array.Empty<string>()).ToArray();
        GameBoot.Boot(runtime, GameCommandLine.Parse(args));
        StatUtilSink(analytics);
        if (language is not null) VexloLocalization.CurrentLanguage = language;
        return new ShellKit(runtime, analytics);
    }

    private static void StatUtilSink(RecordingAnalyticsSink sink) => Brawlkin.Services.StatUtil.Sink = sink;

    public void Run(float seconds) => Runtime.RunSeconds(seconds, Frame);

    public T Find<T>(string path) where T : class =>
        GameObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{path}\"");

    /// <summary>Presses the mouse on the middle of a control and lets go, then waits out the press feedback.</summary>
    public void Click(GameObject target)
    {
        var rect = RectTransform.Of(target);
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        Input.MousePosition = new Vector2(centre.X, Runtime.ScreenHeight - centre.Y);
        Input.MouseButtonDown = true;
        Runtime.Frame(Frame);
        Input.MouseButtonDown = false;
        Runtime.Frame(Frame);
        Run(0.3f);
    }

    public void Click(string path) => Click(GameObject.Find(path) ?? throw new InvalidOperationException($"nothing at \"{path}\""));

    /// <summary>A chapter level's weapon reels: taps reel <paramref name="reel"/>, which lets the round start.</summary>
    public int PickWeapon(int reel = 0)
    {
        var picker = GameObject.FindObjectOfType<ChapterWeaponPicker>() ?? throw new InvalidOperationException("no chapter weapon picker is shown");
        Click(picker.slots[reel].GameObject);
        return picker.pickList[reel];
    }

    public void Press(Key key)
    {
        Input.SetKey(key, true);
        Runtime.Frame(Frame);
        Input.SetKey(key, false);
        Runtime.Frame(Frame);
        Run(0.3f);
    }

    /// <summary>The events reported so far, by id, in order.</summary>
    public List<string> Events => Analytics.Calls.Where(c => c.StartsWith("event ", StringComparison.Ordinal)).Select(c => c[6..]).ToList();

    /// <summary>The parameters of the last report of <paramref name="eventId"/>.</summary>
    public IReadOnlyDictionary<string, string> ParamsOf(string eventId)
    {
        var i = Events.LastIndexOf(eventId);
        Assert.True(i >= 0, $"no \"{eventId}\" was reported: {string.Join(" | ", Analytics.Calls)}");
        return Analytics.Params[i] ?? new Dictionary<string, string>();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        ForgetModes();
        GameTest.Forget();
        Collection.CollectionTest.ForgetManagers();
    }

    private static void ForgetModes()
    {
        MapManager.Install(null);
        ChapterManager.Install(null);
        RankManager.Install(null);
        SpManager.spManager = null;
    }
}
