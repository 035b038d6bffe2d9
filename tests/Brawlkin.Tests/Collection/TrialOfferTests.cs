/*
 * Exercises the offers to try or earn a weapon by watching videos: when one may appear, which
 * weapon is next and what accepting or declining does. The constructor loads six weapons and a
 * video queue of 4, 5, 6 before init sets up the rule that holds it. The tests share two stored
 * counters, one for the cooldown and one for rounds with a chosen weapon, and read the queue back
 * through the rule after each step.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using static Brawlkin.Tests.Collection.CollectionTest;

namespace Brawlkin.Tests.Collection;

public sealed class TrialOfferTests : IDisposable
{
    private readonly CollectionTest _t = new();

    public TrialOfferTests()
    {
        // Defaults 1-3; video weapons 4 (3 videos, a trial counts 1) and 5 (2 videos, a trial counts 2); box weapon 6.
        _t.UseWeapons(
            Weapon(1, WeaponSource.DEFAULT), Weapon(2, WeaponSource.DEFAULT), Weapon(3, WeaponSource.DEFAULT),
            Weapon(4, WeaponSource.VIDEO, vTimes: 3, vTrial: 1), Weapon(5, WeaponSource.VIDEO, vTimes: 2, vTrial: 2),
            Weapon(6));
        _t.Tables.systemConfig.videoWeapon = new List<int> { 4, 5, 6 };
        _t.Weapons.init();
    }

    public void Dispose() => _t.Dispose();

    private WeaponManager W => _t.Weapons;
    /// <summary>
    /// Reads the rule afresh each time, so it shows the order after the latest turn. It needs a
    /// rule to exist.
    /// </summary>
    private List<int> Queue => W.getRandomRule()!.videoWeapon;

    /// <summary>
    /// Draws scripted weapons until 0 reports that none is left; offers for player 2 start only
    /// after that.
    /// </summary>
    private void HandOutTheScriptedWeapons()
    {
        while (W.getCustomRandomWeapon() != 0) { }
    }

    [Fact]
    public void TheCooldownPassesUntilTheFirstOfferThenEveryFifthRound()
    {
        // With no counter stored the check passes, and it does not create one.
        Assert.True(W.checkVideoWeaponCd());
        Assert.False(_t.Prefs.HasKey(WeaponManager.PR_KEY_VIDEO_CD));

        W.skipAcceptWeapon(W.getNextVideoWeapon(), true);
        var answers = Enumerable.Range(0, 8).Select(_ => W.checkVideoWeaponCd()).ToArray();

        // The skip set the counter to 0. Four checks fail while raising it to 4, and from then on
        // each check passes without raising it further.
        Assert.Equal(new[] { false, false, false, false, true, true, true, true }, answers);
        Assert.Equal(4, _t.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
    }

    [Fact]
    public void AChosenWeaponPassesTheOfferOverTwice()
    {
        var answers = Enumerable.Range(0, 4).Select(_ => W.checkFirstAcceptTimeWithAssignWeapon()).ToArray();

        // The first two calls answer false and count up to 2; later ones pass and leave the count
        // there.
        Assert.Equal(new[] { false, false, true, true }, answers);
        Assert.Equal(2, _t.Prefs.GetInt(WeaponManager.PR_KEY_ASSIGN_TIMES));
    }

    [Fact]
    public void PlayerTwoCarriesTheNextOfferOnlyOnceTheScriptIsOverAndTheCooldownWouldPass()
    {
        Assert.Equal(0, W.getAcceptWeaponBeforeNextRound()); // scripted weapons still to come
        HandOutTheScriptedWeapons();
        Assert.Equal(4, W.getAcceptWeaponBeforeNextRound()); // no cooldown yet

        W.skipAcceptWeapon(4, true);
        var seen = new List<int>();
        for (var round = 0; round < 5; round++)
        {
            // Asked before the round's own check, so it sees the counter as the previous round
            // left it.
            seen.Add(W.getAcceptWeaponBeforeNextRound());
            W.checkVideoWeaponCd();
        }

        // Counter 0, 1, 2, 3 hold it back; at 4 the next check passes, so player 2 carries it a round ahead.
        Assert.Equal(new[] { 0, 0, 0, 0, 5 }, seen);
        Assert.Equal(4, _t.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
    }

    [Fact]
    public void ATrialThatLeavesTheWeaponLockedSendsItToTheBackOfTheQueue()
    {
        _t.Prefs.SetInt(WeaponManager.PR_KEY_VIDEO_CD, 4);

        W.acceptWeapon(4, true);

        Assert.True(W.isLocked(4));
        // Weapon 4 needs three videos and a trial counts as one, which leaves two, so it stays
        // locked and moves behind 5 and 6.
        Assert.Equal(2, W.getWeaponVideoTimes(4));
        Assert.Equal(new[] { 5, 6, 4 }, Queue);
        Assert.Equal(0, _t.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
        Assert.Empty(_t.Stats.Calls); // "90003" is a numeric id: the analytics gate drops it
    }

    [Fact]
    public void ATrialThatCompletesTheVideosGrantsTheWeaponAndTakesItOffTheQueue()
    {
        W.skipAcceptWeapon(4, false);
        Assert.Equal(new[] { 5, 6, 4 }, Queue);

        // Weapon 5 needs two videos and one trial counts as two, so this completes it and it
        // leaves the queue.
        W.acceptWeapon(5, true);

        Assert.False(W.isLocked(5));
        Assert.Equal(new[] { 6, 4 }, Queue);
    }

    [Fact]
    public void ADeclinedOfferTurnsTheQueueRoundByOne()
    {
        _t.Prefs.SetInt(WeaponManager.PR_KEY_VIDEO_CD, 3);

        W.skipAcceptWeapon(4, false);
        // Passing false turns the queue but leaves the counter at 3; passing true, as in the next
        // call, sets it back to 0.
        Assert.Equal(3, _t.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
        W.skipAcceptWeapon(5, true);

        Assert.Equal(new[] { 6, 4, 5 }, Queue);
        Assert.Equal(0, _t.Prefs.GetInt(WeaponManager.PR_KEY_VIDEO_CD));
        Assert.Equal(6, W.getNextVideoWeapon());
    }

    [Fact]
    public void WithoutARuleThereIsNoOfferAndNothingToTurn()
    {
        // Removed after init, so the manager has to cope with a missing rule: questions answer 0
        // or false, and a skip stores no counter.
        _t.Prefs.DeleteKey(WeaponManager.PR_KEY_RANDOM_RULE);

        W.skipAcceptWeapon(4, true);

        Assert.Equal(0, W.getNextVideoWeapon());
        Assert.Equal(0, W.getCustomRandomWeapon());
        Assert.False(W.isCustomRandomOver());
        Assert.Equal(0, W.getAcceptWeaponBeforeNextRound());
        Assert.False(_t.Prefs.HasKey(WeaponManager.PR_KEY_VIDEO_CD));
    }

    [Fact]
    public void VideosFromTheWeaponBoardCountOneEach()
    {
        var videos = new List<int>();
        W.weaponVideoEvent.AddListener(videos.Add);

        // Each video from the board counts as one, so weapon 4 is granted on the third. The event
        // fires for all three, including the granting one, and the weapon then leaves the queue.
        W.acceptWeaponInMain(4);
        W.acceptWeaponInMain(4);
        Assert.True(W.isLocked(4));
        W.acceptWeaponInMain(4);

        Assert.False(W.isLocked(4));
        Assert.Equal(new[] { 4, 4, 4 }, videos);
        Assert.Equal(3, W.getWeaponVideoTimesMax(4));
        Assert.Equal(new[] { 5, 6 }, Queue);
    }
}
