/*
 * Plays real rounds on a test runtime and checks which weapon objects each fighter holds, and what
 * the hand-out leaves in StatUtil, the hub and the save. Most tests boot through
 * DuelHarness.Round, seed the save or the hub in its callback, advance a step or two and only then
 * look, since results are read from the running scene. Chapter levels need one more move: a reel
 * has to be picked before player 1 is armed, unless an archive is resumed. Two tests work without
 * a round, one calling the draws directly and one calling the removal step on objects built by
 * hand.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Weapons;

namespace Brawlkin.Tests.Duel;

/// <summary>The weapon hand-out of each mode in a real duel scene, the draws that skip unbuilt weapons, and the removal step.</summary>
public class WeaponHandOutTests
{
    /// <summary>
    /// Looks the controller up again at each use, so it follows the runtime of the running test and
    /// needs a "GameBegin" object in its scene.
    /// </summary>
    private static WeaponCtrl Ctrl => DuelHarness.Get<WeaponCtrl>("GameBegin");

    /// <summary>
    /// Requires each object to be active and a direct child of the root, because only the immediate
    /// parent's name is compared. Other objects under the same root go unnoticed, so a test that
    /// cares about leftovers must check for them itself.
    /// </summary>
    private static void AssertHolds(string root, params string[] objects)
    {
        foreach (var name in objects)
        {
            var go = GameObject.Find(name);
            Assert.True(go is { ActiveInHierarchy: true }, $"\"{name}\" is out");
            Assert.Equal(root, go!.Transform.Parent!.GameObject.Name);
        }
    }

    [Fact]
    public void AFreeDuelWithChosenWeaponsSwitchesOnExactlyThoseObjects()
    {
        using var runtime = DuelHarness.Round(DuelType.One, new FunPatternDuelData { player1Weapon = 1, player2Weapon = 2, aiLevel = 5, map = 1 });
        runtime.Steps(2);
        AssertHolds(FighterBuilder.LeftRoot, "Sword1");
        AssertHolds(FighterBuilder.RightRoot, "Marteau2", "Marteau22");
        // The trailing digit tells the sides apart: weapon 1 is Sword1 on the left and Sword2 on
        // the right. With the sword left and the hammer right, the opposite copies must not be
        // found.
        Assert.Null(GameObject.Find("Sword2"));
        Assert.Null(GameObject.Find("Marteau1"));
        Assert.Equal((1, 2), (StatUtil.currentWeapon, StatUtil.currentWeaponR));
        Assert.True(Ctrl.Placed);
        // Inactive objects are included in the search, so a marked weapon that was merely switched
        // off instead of removed would fail here.
        Assert.All(GameObject.FindObjectsOfType<Effacable>(includeInactive: true), mark => Assert.True(mark.GameObject.ActiveInHierarchy));
        var sword = DuelHarness.Get<CollisionWeapon>("Sword1");
        Assert.Equal(barre.RightName, sword.AutreJoueur!.Name);
        Assert.Equal(5, DuelHarness.Get<PlayerDirection>("bout2").Level);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MirrorModeWithBothWeaponsRandomGivesPlayer2Player1sWeapon(int seed)
    {
        // Neither weapon is given, which leaves both to chance; the mirror flag must then copy one
        // draw to both sides. Three seeds make it less likely that two separate draws pass by
        // agreeing once.
        using var runtime = DuelHarness.Round(DuelType.Two, new FunPatternDuelData { isMirrorMode = true, map = 1 });
        runtime.Random.Seed(seed);
        runtime.Steps(1);
        Assert.NotEqual(0, StatUtil.currentWeapon);
        Assert.Equal(StatUtil.currentWeapon, StatUtil.currentWeaponR);
    }

    [Fact]
    public void TheDrawsHandOutOnlyBuiltWeapons()
    {
        using var runtime = GameTestRuntime.Boot("Main");
        runtime.Frames(1);
        var weapons = WeaponManager.getInstance();
        // Owning every id takes ownership out of the owned draw, so a missing weapon can only be
        // put down to the draw's own filter.
        foreach (var id in Enumerable.Range(1, 33)) weapons.unlock(id);
        // The sets below must contain every eligible id, so the number of draws has to be large.
        // If 33 ids were equally likely, a given one would be missed in 800 draws about twice in
        // 100 billion runs.
        var owned = Enumerable.Range(0, 800).Select(_ => WeaponDraws.RandomOwned(true)).ToHashSet();
        var any = Enumerable.Range(0, 800).Select(_ => WeaponDraws.RandomAny(false)).ToHashSet();
        var built = WeaponRegistry.Ids;
        // The drawn ids are sorted before the comparison, so this also relies on the registry
        // listing its ids in ascending order.
        Assert.Equal(built, owned.Order());
        // Player 2's random weapon is never a skill weapon.
        Assert.Equal(built.Except(new[] { WeaponManager.WEAPON_TULONG, WeaponManager.WEAPON_FIRELANCER }), any.Order());
        // An id no weapon answers to (a damaged record) gets a built weapon in its place.
        var unbuilt = Enumerable.Range(1, 99).Last(id => !WeaponRegistry.Has(id));
        Assert.Contains(WeaponDraws.Chosen(unbuilt), built);
        // A built id comes back unchanged, and 0 stays 0 rather than being swapped for a weapon as
        // an unknown id is.
        Assert.Equal(2, WeaponDraws.Chosen(2));
        Assert.Equal(0, WeaponDraws.Chosen(0));
    }

    [Fact]
    public void ARankBattleArmsPlayer1FromTheRankSetAndPlayer2WithAnyBuiltWeapon()
    {
        // Both entries of the set are the hammer, so player 1's weapon is certain whichever entry
        // is taken. Player 2's is drawn, hence the mere membership check.
        using var runtime = DuelHarness.Round(DuelType.Rank, new RankPatternDuelData(), _ => SaveData.getInstance().duelWeaponList = new List<int> { 2, 2 });
        runtime.Steps(1);
        Assert.Equal(2, StatUtil.currentWeapon);
        Assert.Contains(StatUtil.currentWeaponR, WeaponRegistry.Ids);
        AssertHolds(FighterBuilder.LeftRoot, "Marteau1", "Marteau11");
    }

    /// <summary>The reel of the shown chapter weapon picker that offers <paramref name="weapon"/>.</summary>
    private static int ReelOffering(int weapon)
    {
        // IndexOf gives -1 when no reel has the weapon; the assertion stops there with a clear
        // message instead of passing -1 on to the pick.
        var reel = GameObject.FindObjectOfType<ChapterWeaponPicker>()!.pickList.IndexOf(weapon);
        Assert.True(reel >= 0, $"no reel offers weapon {weapon}");
        return reel;
    }

    [Fact]
    public void AChapterLevelArmsPlayer1AndSavesTheLevelArchive()
    {
        using var runtime = DuelHarness.Round(DuelType.Level, new LevelPatternDuelData { chapterId = 1 }, _ => SaveData.getInstance().duelWeaponList = new List<int> { 1 });
        runtime.Steps(1);
        // PickWeapon takes a reel's index and returns a weapon id, so the two 1s here are weapon
        // ids and not reel positions.
        Assert.Equal(1, runtime.PickWeapon(ReelOffering(1)));
        var hub = GameManager.Instance;
        AssertHolds(FighterBuilder.LeftRoot, "Sword1");
        Assert.Equal(1, hub.weaponB);
        var archive = SaveData.getInstance().levelSaveData.levelArchive!;
        // Player 2's weapon and the map are not set by the test, so the archive is compared with
        // the hub's values instead of fixed numbers.
        Assert.Equal((1, hub.round, 1, hub.weaponR, hub.map), (archive.chapterId, archive.level, archive.player1Weapon, archive.player2Weapon, archive.map));
    }

    [Fact]
    public void AResumedArchiveRestoresItsWeaponsAndClearsTheResumeFlag()
    {
        // The set-up is kept in a variable because the flag is cleared on this very object, which
        // the last assertion reads.
        var setup = new LevelPatternDuelData { chapterId = 1, isResumeArchive = true };
        using var runtime = DuelHarness.Round(DuelType.Level, setup, _ => SaveData.getInstance().levelSaveData.levelArchive =
            new LevelArchive { chapterId = 1, level = 2, player1Weapon = 2, player2Weapon = 1, aiLevel = 3, map = 1 });
        // No reel is picked on this path: the archive alone supplies weapon 2 for the left, weapon
        // 1 for the right and round 2.
        runtime.Steps(1);
        Assert.True(GameManager.Instance.resumedArchive);
        AssertHolds(FighterBuilder.LeftRoot, "Marteau1");
        AssertHolds(FighterBuilder.RightRoot, "Sword2");
        Assert.Equal(2, GameManager.Instance.round);
        Assert.False(setup.isResumeArchive);
    }

    [Fact]
    public void AResumeFlagWithoutARestoredArchiveRunsTheWeaponPickerAndArmsPlayer1()
    {
        var setup = new LevelPatternDuelData { chapterId = 1, isResumeArchive = true };
        using var runtime = DuelHarness.Round(DuelType.Level, setup, hub =>
        {
            // The flag asks for a resume but there is nothing to resume, and the hub's chosen
            // weapon is zeroed so that only the picker can arm player 1.
            SaveData.getInstance().levelSaveData.levelArchive = null;
            SaveData.getInstance().duelWeaponList = new List<int> { 1 };
            hub.weaponB = 0;
        });
        runtime.Steps(1);
        Assert.False(GameManager.Instance.resumedArchive);
        Assert.NotNull(GameObject.FindObjectOfType<ChapterWeaponPicker>());
        // The set's one weapon, filled up from the owned ones, is on one of the three reels (which one is drawn).
        Assert.Equal(1, runtime.PickWeapon(ReelOffering(1)));
        AssertHolds(FighterBuilder.LeftRoot, "Sword1");
        Assert.Equal(1, StatUtil.currentWeapon);
        Assert.False(setup.isResumeArchive);
        Assert.Equal(1, SaveData.getInstance().levelSaveData.levelArchive!.player1Weapon);
    }

    // Round, chosen weapon, mode: which pacing counters the offer test asks (the cool-down only when the
    // test before it held: with a random weapon, once the scripted queue is over). None lets an offer through.
    [Theory]
    [InlineData(1, 3, DuelType.One, false)]
    [InlineData(2, 3, DuelType.Two, false)]
    [InlineData(2, 3, DuelType.One, true)]
    [InlineData(2, 0, DuelType.One, false)]
    public void TheTrialOfferAsksItsCountersOnlyWhenTheyDecide(int round, int weaponB, DuelType type, bool assignAsked)
    {
        using var runtime = DuelHarness.Round(type, new FunPatternDuelData { map = 1 });
        runtime.Steps(1);
        var hub = GameManager.Instance;
        // The hub is overwritten after the round has started, so the case's values, not those of
        // the hand-out, are what the offer test sees.
        hub.round = round;
        hub.weaponB = weaponB;
        var prefs = runtime.Prefs;
        // Asking a counter leaves a trace in the prefs: the assign key appears, or the cool-down
        // goes from 0 to 1. Both are reset just before the single call, so any trace comes from
        // it.
        prefs.DeleteKey(WeaponManager.PR_KEY_ASSIGN_TIMES);
        prefs.SetInt(WeaponManager.PR_KEY_VIDEO_CD, 0);
        var cdAsked = round > 1 && weaponB == 0 && WeaponManager.getInstance().isCustomRandomOver();
        Assert.False(Ctrl.canAcceptedNewWeapon());
        Assert.Equal(assignAsked, prefs.HasKey(WeaponManager.PR_KEY_ASSIGN_TIMES));
        Assert.Equal(cdAsked ? 1 : 0, prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
    }

    [Fact]
    public void EachSideKeepsOnlyThePoolsOfTheWeaponItHolds()
    {
        using var runtime = DuelHarness.Empty();
        var ctrl = new GameObject("GameBegin").AddComponent<WeaponCtrl>();
        // Builds a weapon's pool owner with one inactive shot in it and returns the shot, whose
        // survival shows whether the pools were kept.
        GameObject Pool(string owner, string copy, int weapon, bool player2)
        {
            var pools = new GameObject(owner).AddComponent(new Brawlkin.Weapons.WeaponPools { WeaponId = weapon, Player2 = player2 });
            var shot = new GameObject(copy);
            shot.SetActive(false);
            pools.Add(shot);
            return shot;
        }
        // With 7 held on the left and 30 on the right, a pool stays only if both id and side
        // match: Arc1 and Pinceau2 stay, Arc2 has the right id on the wrong side, and nobody holds
        // 15.
        var blueArrow = Pool("Arc1", "Fleche bleue", 7, false);
        var redArrow = Pool("Arc2", "Fleche rouge", 7, true);
        var blueBomb = Pool("Bomb1", "Bombe bleue", 15, false);
        var redInk = Pool("Pinceau2", "Encre rouge", 30, true);
        var unused = new GameObject("Unused weapon");
        unused.AddComponent<Effacable>();
        unused.SetActive(false);
        var unusedShot = new GameObject("Unused shot");
        // These pools match the left side's weapon 7, so only their owner being switched off can
        // explain the shot's removal.
        unused.AddComponent(new Brawlkin.Weapons.WeaponPools { WeaponId = 7 }).Add(unusedShot);
        // Carries the same mark as the unused weapon but is active, which shows that the mark
        // alone does not get an object removed.
        var held = new GameObject("Held weapon");
        held.AddComponent<Effacable>();
        WeaponCtrl.RemoveUnused(7, 30);
        runtime.Steps(1);
        Assert.False(blueArrow.IsDestroyed);
        Assert.True(redArrow.IsDestroyed);
        Assert.True(blueBomb.IsDestroyed);
        Assert.False(redInk.IsDestroyed);
        Assert.True(unused.IsDestroyed);
        Assert.True(unusedShot.IsDestroyed, "a weapon left switched off takes its pools with it");
        Assert.False(held.IsDestroyed);
    }
}
