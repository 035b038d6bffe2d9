using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Core;

/// <summary>
/// Stands in for a scene whose screens are not built yet: shows the scene's name and, anywhere but home,
/// a button (or H, or Escape) that takes the player home. Home plays the home music, a duel the duel music.
/// </summary>
public sealed class PlaceholderScreen : Component
{
    private static readonly Color Gold = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);

    public string SceneName { get; set; } = "";

    /// <summary>The music this scene starts, or none.</summary>
    public string? Music { get; set; }

    public bool IsHome => SceneName == SceneRoute.Home;

    protected override void Start()
    {
        BuildScreen();
        if (Music is not null && AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(Music);
    }

    protected override void Update()
    {
        if (IsHome) return;
        if (Runtime.Input.GetKeyDown(Key.H) || Runtime.Input.GetKeyDown(Key.Escape)) GoHome();
    }

    public void GoHome() => Runtime.Scenes.LoadScene(SceneRoute.Home);

    private void BuildScreen()
    {
        var root = ScreenCanvas.Create().Root;
        UIBuilder.Label(root, "Title", SceneName, new Vector2(0, 120), new Vector2(1600, 160), 120, Gold);
        var note = IsHome ? "Home: the home page is on its way." : "This scene is on its way.";
        UIBuilder.Label(root, "Note", note, new Vector2(0, -10), new Vector2(1600, 60), 36, Soft);
        if (!IsHome)
        {
            var home = UIBuilder.Button(root, "HomeButton", "Home (H)", new Vector2(0, -140), new Vector2(360, 96));
            home.OnClick.AddListener(GoHome);
            return;
        }
        // PENDING: home page and page router (the free-duel page replaces these two play-testing shortcuts)
        var computer = UIBuilder.Button(root, "DuelComputer", "Duel the computer", new Vector2(-220, -140), new Vector2(400, 96));
        computer.OnClick.AddListener(() => StartFreeDuel(new Duel.DuelSetup(0, 0, 5, 0)));
        var twoPlayers = UIBuilder.Button(root, "DuelTwoPlayers", "Two players", new Vector2(220, -140), new Vector2(400, 96));
        twoPlayers.OnClick.AddListener(() => StartFreeDuel(new Duel.DuelSetup(0, 0, null, 0)));
    }

    /// <summary>A free duel with random weapons and arena, started the way the free-duel page starts one.</summary>
    private static void StartFreeDuel(Duel.DuelSetup setup)
    {
        Duel.DuelLaunch.Apply(GameManager.Instance, setup);
        LoadingPage.loadDuel();
    }
}
