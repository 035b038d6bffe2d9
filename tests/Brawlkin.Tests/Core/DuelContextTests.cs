/*
 * Tests how GameManager turns a chosen duel type and its setup into the state of a running duel.
 * The usual path is SetDuel, then startDuel, which resets the score and the round, then startRound
 * once per round, which fills in map, weapons, looks and AI level. Rank matches also call rankSet,
 * which fixes the looks for a match. Each test builds its own Hub, because the managers and the
 * save are reached through static instances. Analytics calls are recorded as text and compared
 * with the expected reports.
 */
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Collection;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Core;

public class DuelContextTests
{
    /// <summary>
    /// A fresh menu hub for one test, with its save and a recording analytics sink; a using
    /// declaration takes it down again.
    /// </summary>
    private sealed class Hub : IDisposable
    {
        public Hub()
        {
            // Managers left by an earlier test have to go before the new game is built, or their
            // state would leak into this one.
            CollectionTest.ForgetManagers();
            Game = new GameTest();
            Stats = new RecordingAnalyticsSink();
            // Set before the hub is built, so reports made during building are recorded too.
            StatUtil.Sink = Stats;
            Manager = MenuScene.BuildHub(Game.Runtime, routes: false);
            // Looks 0, 5 and 12 can be drawn as heads. Look 30 is a costume, which Suit reports as
            // dressIndex 2.
            SaveData.getInstance().UnlockSkins = new List<int> { 0, 5, 12, 30 };
        }

        public GameTest Game { get; }
        public RecordingAnalyticsSink Stats { get; }
        public GameManager Manager { get; }

        public void Dispose()
        {
            CollectionTest.ForgetManagers();
            Game.Dispose();
        }
    }

    /// <summary>
    /// Reduces a suit to a value tuple, so tests compare its contents and not the object.
    /// </summary>
    private static (int, int, int) Looks(Suit s) => (s.avatarIndex, s.dressIndex, s.skinIndex);

    [Fact]
    public void TheDuelTypeAndItsSetupAreSetTogetherOrNotAtAll()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        Assert.Equal(DuelType.One, gm.duelType);
        Assert.IsType<FunPatternDuelData>(gm.duelData);
        var rank = new RankPatternDuelData();
        gm.SetDuel(DuelType.Rank, rank);
        Assert.Same(rank, gm.duelData);
        // The setup class has to suit the type. The refused calls must leave the earlier pair in
        // place, which the last two lines check.
        Assert.Throws<ArgumentException>(() => gm.SetDuel(DuelType.Level, new FunPatternDuelData()));
        Assert.Throws<ArgumentException>(() => gm.SetDuel(DuelType.Two, new LevelPatternDuelData()));
        // The value 3 is refused even with a setup class that DuelType.One accepts.
        Assert.Throws<ArgumentException>(() => gm.SetDuel((DuelType)3, new FunPatternDuelData()));
        Assert.Equal(DuelType.Rank, gm.duelType);
        Assert.Same(rank, gm.duelData);
    }

    [Fact]
    public void StartingADuelClearsTheScoreTheRoundTheRevivalAndTheTrials()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        (gm.GaucheVictory, gm.DroiteVictory, gm.round, gm.isRevival) = (2, 1, 4, true);
        // Grants a trial so that there is something for startDuel to clear.
        gm.setTryWeapon(7);
        gm.SetDuel(DuelType.Level, new LevelPatternDuelData());
        gm.startDuel();
        Assert.Equal((0, 0, 0, false), (gm.GaucheVictory, gm.DroiteVictory, gm.round, gm.isRevival));
        Assert.Empty(gm.tryWeapon);
        // The type and state must also reach DuelManager, which other code can ask without the
        // GameManager.
        Assert.Equal((DuelType.Level, DuelState.DUELING), (DuelManager.getInstance().duelType, DuelManager.getInstance().duelState));
    }

    [Fact]
    public void AFreeDuelWithARandomMapDrawsItAnewEachRoundAndAFixedMapStays()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        var setup = new FunPatternDuelData();
        gm.SetDuel(DuelType.One, setup);
        gm.startDuel();
        var maps = new HashSet<int>();
        // The draw is random, so twenty rounds make it very unlikely that one map comes up
        // throughout. The drawn map goes into gm.map, and 0 must not appear there.
        for (var i = 0; i < 20; i++)
        {
            gm.startRound();
            maps.Add(gm.map);
        }
        Assert.Equal(20, gm.round);
        Assert.True(maps.Count > 1, "map 0 must be drawn again each round");
        Assert.DoesNotContain(0, maps);

        // The manager still holds this setup object, so the change takes effect at the next
        // startRound without another SetDuel.
        setup.map = 5;
        for (var i = 0; i < 5; i++)
        {
            gm.startRound();
            Assert.Equal(5, gm.map);
        }
    }

    [Theory]
    [InlineData(DuelType.One, true, 7)]
    [InlineData(DuelType.Two, false, 9)]
    public void AgainstTheComputerTheSetupsLevelIsCopiedEachRoundWithTwoPlayersItStays(DuelType type, bool onePlayer, int expected)
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        // Differs from the setup's 7, so the result shows whether startRound overwrote it: 7
        // against the computer, 9 with two players.
        gm.AiLevel = 9;
        var setup = new FunPatternDuelData { aiLevel = 7, isMirrorMode = true, player1Weapon = 3, player2Weapon = 14 };
        // The control side comes from the saved settings, not from the duel setup.
        SaveData.getInstance().settingSaveData.isLeftCtrl = true;
        gm.SetDuel(type, setup);
        gm.startDuel();
        gm.startRound();
        Assert.Equal((onePlayer, expected), (gm.isOnePlayer, gm.AiLevel));
        Assert.Equal((true, true, 3, 14), (gm.RandomSameWeapon, gm.LeftUser, gm.weaponB, gm.weaponR));
    }

    [Fact]
    public void AFreeDuelFillsAHeadlessLookFromTheUnlockedOnesAndKeepsAChosenOne()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        // Player 1 has a head and must be kept as is, while player 2 keeps the default headless
        // suit and gets a draw.
        var setup = new FunPatternDuelData { player1Suit = new Suit(12, 30, 3) };
        gm.SetDuel(DuelType.One, setup);
        gm.startDuel();
        gm.startRound();
        Assert.Equal((12, 2, 3), Looks(gm.player1Suit));
        // The round works on a copy. If the draw went into the setup's own suit, that suit would
        // no longer be headless and later rounds would stop drawing.
        Assert.NotSame(setup.player1Suit, gm.player1Suit);
        Assert.Contains(gm.player2Suit.avatarIndex, new[] { 0, 5, 12 });
        // The only unlocked costume is look 30, so the drawn dress is either none or index 2.
        Assert.Contains(gm.player2Suit.dressIndex, new[] { 0, 2 });
        Assert.Equal(6, gm.player2Suit.skinIndex);
        Assert.Equal((0, 0, 6), Looks(setup.player2Suit));
    }

    /// <summary>A costume picked on the board without a head used to be drawn over with a random one: only the head is drawn now.</summary>
    [Fact]
    public void ACostumePickedWithoutAHeadIsKeptAndOnlyTheHeadIsDrawn()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        // Look 33 becomes dressIndex 1. It is not among the unlocked looks, yet as the player's
        // choice it has to stay.
        var setup = new FunPatternDuelData { player1Suit = new Suit(0, 33, 3) };
        gm.SetDuel(DuelType.One, setup);
        gm.startDuel();
        // Repeated because the head is random, and a single round could keep the costume by luck.
        for (var round = 0; round < 10; round++)
        {
            gm.startRound();
            Assert.Equal(1, gm.player1Suit.dressIndex);
            Assert.Contains(gm.player1Suit.avatarIndex, new[] { 0, 5, 12 });
        }
        // The setup still has head 0 after ten rounds, which is why the head is drawn anew each
        // time.
        Assert.Equal((0, 1, 3), Looks(setup.player1Suit));
    }

    [Fact]
    public void ARankMatchKeepsTheFirstBattlesLooksAndANextMatchGoesOnCounting()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        var setup = new RankPatternDuelData { player1Suit = new Suit(5, 0, 2) };
        gm.SetDuel(DuelType.Rank, setup);
        // Takes the looks for the match from the setup; the rounds that follow reuse them.
        gm.rankSet();
        gm.startDuel();
        gm.startRound();
        Assert.Equal((5, 0, 2), Looks(gm.player1Suit));
        // The opponent's skin must differ from the player's 2 and must not be 0.
        Assert.NotEqual(2, gm.player2Suit.skinIndex);
        Assert.NotEqual(0, gm.player2Suit.skinIndex);
        // Changed in the middle of the match, so it must have no effect until rankSet is called
        // again.
        setup.player1Suit = new Suit(12, 0, 8);
        for (var battle = 2; battle <= 5; battle++)
        {
            gm.startRound();
            Assert.Equal((5, 0, 2), Looks(gm.player1Suit));
            Assert.True(gm.isOnePlayer);
        }
        Assert.Equal(5, gm.round);

        // The next match from the result page: rankSet without startDuel.
        gm.rankSet();
        // Read before startRound, to show that rankSet itself picks up the new suit. The round
        // goes from 5 to 6 because startDuel, which would reset it to 0, is not called.
        var looks = Looks(gm.player1Suit);
        gm.startRound();
        Assert.Equal(6, gm.round);
        Assert.Equal((12, 0, 8), looks);
        Assert.Equal(looks, Looks(gm.player1Suit));
    }

    [Fact]
    public void AFreshChapterLevelDrawsFromTheChapterAndReportsItsLevelNumber()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        var chapter = ConfigsManager.getInstance().chapterConfig.getChapter(2);
        gm.SetDuel(DuelType.Level, new LevelPatternDuelData { chapterId = 2, player1Suit = new Suit(5, 0, 3) });
        gm.startDuel();
        gm.startRound();
        Assert.Equal(1, gm.round);
        Assert.Contains(gm.map, chapter.map);
        // The map, weapon and head are random picks from the chapter's lists, so only membership
        // can be checked; the AI level is copied directly.
        Assert.Contains(gm.weaponR, chapter.weaponAI);
        Assert.Contains(gm.player2Suit.avatarIndex, chapter.headAI);
        Assert.NotEqual(3, gm.player2Suit.skinIndex);
        Assert.Equal(chapter.aiLevel, gm.AiLevel);
        Assert.Equal((5, 0, 3), Looks(gm.player1Suit));
        // The report joins chapter and round, so chapter 2, round 1 gives 201. Comparing the whole
        // filtered list also shows that it was sent once.
        Assert.Equal(new[] { "start 201" }, hub.Stats.Calls.Where(c => c.StartsWith("start")));
    }

    /// <summary>
    /// An archive with chapterId 0 counts as none, so the setup's chapter 2 starts at round 1. With
    /// chapter 3, level 4 the archive wins over the setup, and the report is 304.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "start 201")]
    [InlineData(3, 4, "start 304")]
    public void ResumingTakesTheArchiveOnlyWhenOneIsThere(int archiveChapter, int expectedRound, string report)
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        SaveData.getInstance().levelSaveData.levelArchive = new LevelArchive
        {
            chapterId = archiveChapter, level = 4, player1Weapon = 6, player2Weapon = 11, aiLevel = 8, map = 3,
            player1Suit = new Suit(5, 0, 1), player2Suit = new Suit(12, 0, 9),
        };
        gm.SetDuel(DuelType.Level, new LevelPatternDuelData { chapterId = 2, isResumeArchive = true });
        gm.startDuel();
        gm.startRound();
        Assert.Equal(expectedRound, gm.round);
        Assert.Contains(report, hub.Stats.Calls);
        // Without an archive the values are drawn at random, so there is nothing fixed to compare.
        if (archiveChapter == 0) return;
        Assert.Equal((3, 6, 11, 8), (gm.map, gm.weaponB, gm.weaponR, gm.AiLevel));
        Assert.Equal((5, 0, 1), Looks(gm.player1Suit));
        Assert.Equal((12, 0, 9), Looks(gm.player2Suit));
    }

    [Fact]
    public void ARevivedLevelIsFoughtAgainAndOnlyReportedAgain()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        gm.SetDuel(DuelType.Level, new LevelPatternDuelData { chapterId = 2 });
        gm.startDuel();
        gm.startRound();
        // A tuple of plain values, so changes to the manager's suit in the second startRound
        // cannot alter the snapshot.
        var before = (gm.round, gm.map, gm.weaponR, gm.AiLevel, Looks(gm.player2Suit));
        // The flag makes the next startRound repeat the level: the round does not advance and
        // nothing is drawn again, but the start is reported a second time. The flag is used up by
        // that call.
        gm.isRevival = true;
        gm.startRound();
        Assert.False(gm.isRevival);
        Assert.Equal(before, (gm.round, gm.map, gm.weaponR, gm.AiLevel, Looks(gm.player2Suit)));
        Assert.Equal(new[] { "start 201", "start 201" }, hub.Stats.Calls.Where(c => c.StartsWith("start")));
    }

    [Theory]
    [InlineData(DuelType.Level, true)]
    [InlineData(DuelType.One, false)]
    [InlineData(DuelType.Rank, false)]
    public void LeavingReportsAFailedLevelOnlyInAChapter(DuelType type, bool reported)
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        IDuelData setup = type switch
        {
            DuelType.Level => new LevelPatternDuelData { chapterId = 3 },
            DuelType.Rank => new RankPatternDuelData(),
            _ => new FunPatternDuelData(),
        };
        gm.SetDuel(type, setup);
        gm.startDuel();
        // Set directly without playing a round; with chapter 3 it gives the expected report "fail
        // 302".
        gm.round = 2;
        gm.interruptDuel();
        Assert.Equal(reported, hub.Stats.Calls.Contains("fail 302"));
        // The duel state is reset whatever the type, also where no failure is reported.
        Assert.Equal(DuelState.NOT_STARTED, DuelManager.getInstance().duelState);
    }

    /// <summary>
    /// Granted in round 2, the trial holds in rounds 2, 3 and 4. In round 5 the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 7)]
    [InlineData(3, 7)]
    [InlineData(4, 7)]
    [InlineData(5, 0)]
    public void ATrialWeaponLastsItsRoundAndTheNextTwo(int askedIn, int expected)
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        gm.round = 2;
        gm.setTryWeapon(7);
        gm.round = askedIn;
        Assert.Equal(expected, gm.getTryWeapon());
        // The expired entry is removed by getTryWeapon itself, so asking also cleans up.
        Assert.Equal(expected == 0 ? 0 : 1, gm.tryWeapon.Count);
    }

    [Fact]
    public void GrantingATrialAgainMovesItsStartOneRoundOn()
    {
        using var hub = new Hub();
        var gm = hub.Manager;
        Assert.Equal(0, gm.getTryWeapon());
        gm.round = 2;
        gm.setTryWeapon(7);
        gm.setTryWeapon(7);
        // The entry maps the weapon id to its starting round. The second grant moves it from 2 to
        // 3, so the trial now lasts through round 5 and ends in round 6.
        Assert.Equal(3, gm.tryWeapon[7]);
        gm.round = 5;
        Assert.Equal(7, gm.getTryWeapon());
        // The line appears once by this point, after two grants and one successful read.
        Assert.Equal(1, hub.Game.Count("OstrelLogger - GameManager - try weaponId:7"));
        gm.round = 6;
        Assert.Equal(0, gm.getTryWeapon());
        Assert.Equal(1, hub.Game.Count("OstrelLogger - GameManager - try weapon is expired, id:7"));
    }

    [Theory]
    [InlineData(DuelType.One, "1")]
    [InlineData(DuelType.Two, "1")]
    [InlineData(DuelType.Level, "2")]
    [InlineData(DuelType.Rank, "3")]
    public void TheStaminaOfferNamesTheHubsMode(DuelType type, string pattern)
    {
        using var hub = new Hub();
        // SetDuel refuses a setup of the wrong class, so each type gets its matching one.
        IDuelData setup = type switch
        {
            DuelType.Level => new LevelPatternDuelData(),
            DuelType.Rank => new RankPatternDuelData(),
            _ => new FunPatternDuelData(),
        };
        hub.Manager.SetDuel(type, setup);
        // GetStatPattern takes no argument and finds the mode through the current hub, so SetDuel
        // has to come first. Both free duel types share pattern 1.
        Assert.Equal(pattern, Brawlkin.Modes.SpBuyLayer.GetStatPattern());
    }
}
