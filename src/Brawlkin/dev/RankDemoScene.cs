using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Raylib_cs;

namespace Brawlkin.Dev;

/// <summary>
/// The development scene "rank-demo": each button sets the rank points, settles a match of five battles in the
/// ladder as the duel's round end settles them (wins "W", losses "L"), and opens its result in scene "Rank", so the
/// result pages, the promotion layer, the score detail and the dragon slayer's notice can be seen without playing.
/// The profile keeps what the matches do (points, rewards earned), as a played match would.
/// </summary>
public static class RankDemoScene
{
    public const string Name = "rank-demo";

    private static readonly Color Heading = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);

    /// <summary>A match to settle: its caption, the points it starts from and its battles.</summary>
    public sealed record DemoMatch(string Caption, int StartPoints, string Battles);

    public static readonly IReadOnlyList<DemoMatch> Matches =
    [
        new("Bronze to Silver: W W W L W", 170, "WWWLW"),
        new("Gold, five losses", 600, "LLLLL"),
        new("Bronze protected, five losses", 100, "LLLLL"),
        new("Master to Challenger: W W W W W", 2700, "WWWWW"),
        new("Silver, mixed: W L W L L", 430, "WLWLL"),
    ];

    public static void Build(Scene scene)
    {
        LocalizationSetup.Ensure();
        var root = ScreenCanvas.Create().Root;
        UIBuilder.Label(root, "Title", "Rank match results", new Vector2(0, 420), new Vector2(1200, 80), 56, Heading);
        UIBuilder.Label(root, "Note", "Each button settles a whole match and opens its result.", new Vector2(0, 340), new Vector2(1500, 50), 30, Soft);
        for (var i = 0; i < Matches.Count; i++)
        {
            var match = Matches[i];
            UIBuilder.Button(root, "Match" + i, match.Caption, new Vector2(0, 200 - i * 130), new Vector2(860, 100), fontSize: 36)
                .OnClick.AddListener(() => Play(match));
        }
    }

    /// <summary>Settles the match's battles from its start points; the fifth opens the result, as in a duel.</summary>
    public static void Play(DemoMatch match)
    {
        SaveData.getInstance().rankPoint = match.StartPoints;
        var ladder = RankManager.getInstance();
        ladder.checkRank();
        var hub = GameManager.Instance;
        hub.SetDuel(DuelType.Rank, SaveData.getInstance().settingSaveData.rankDuelData);
        hub.rankSet();
        hub.startDuel();
        ladder.gameStart();
        foreach (var battle in match.Battles)
        {
            if (battle == 'W') ladder.win();
            else ladder.loss();
        }
    }
}
