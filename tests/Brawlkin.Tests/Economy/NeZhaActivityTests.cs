/*
 * Runs the NeZha activity through logins, game events, mission rewards and bonuses, and checks
 * both the answers and the saved data. A login on a new date unlocks the next day, events then
 * complete met missions of unlocked days, and completed missions count as the cards a bonus needs.
 * Completion and collection are stored apart: collecting also asks whether the mission is met
 * right now. N and Data are views of the manager and save data in the shared kit _t, so tests log
 * in first wherever a mission must be open.
 */
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Economy;

public sealed class NeZhaActivityTests : IDisposable
{
    private readonly EngagementTest _t = new();

    public void Dispose() => _t.Dispose();

    private NeZhaActivityManager N => _t.NeZha;
    private NeZhaActivitySaveData Data => _t.NeZhaData;

    [Fact]
    public void TheFirstLoginUnlocksDayOneWithItsLoginAndAlreadyMetMissionsCompleted()
    {
        // These come before the login on purpose: the unlock has to find the missions met from the
        // current state, as their events are already past.
        _t.OwnWeapons(2);
        _t.ClearChapter(1);
        Assert.Empty(Data.completedList); // nothing was unlocked: those events found no open mission

        _t.Login();
        Assert.Equal(new[] { 1 }, Data.unlockMissionGroupList);
        Assert.Equal(new[] { 11, 12, 13 }, Data.completedList);
        // Mission 15 counts rounds, so the unlock gives it a counter; the other missions of day 1
        // get none.
        Assert.Equal(new[] { 15 }, Data.funStat.Select(s => s.missionId));
        Assert.Equal(new[] { 2, 3 }, N.getLockedGroupList());
        Assert.Equal(new[] { 1 }, N.getRewardMissionGroupList());
        Assert.Equal(new[] { 1 }, N.getNotCompletedMissionGroupList()); // the division and the rounds
        Assert.True(N.canUnlock(2));
        Assert.False(N.canUnlock(3));
    }

    [Fact]
    public void OneDayUnlocksPerLoginOnANewDateHoweverManyDaysPassed()
    {
        _t.Login();
        // Three hours on is still the same date here, so the second login unlocks nothing.
        _t.Clock.Now = _t.Clock.Now.AddHours(3);
        _t.Login();
        Assert.Equal(new[] { 1 }, Data.unlockMissionGroupList);

        // Five days away still open one day, day 2, and its login mission 21 is completed with it.
        _t.LoginAfter(5);
        Assert.Equal(new[] { 1, 2 }, Data.unlockMissionGroupList);
        Assert.Contains(21, Data.completedList);

        _t.LoginAfter(-3); // the clock set back: another date all the same
        Assert.Equal(new[] { 1, 2, 3 }, Data.unlockMissionGroupList);
        // A new date with no locked day left changes nothing.
        _t.LoginAfter(1);
        Assert.Equal(new[] { 1, 2, 3 }, Data.unlockMissionGroupList);
        Assert.Empty(N.getLockedGroupList());
    }

    [Fact]
    public void EventsCompleteOnlyTheMetMissionsOfUnlockedDays()
    {
        _t.Login();
        // One weapon is below mission 12's condition of 2, so this event must leave it open.
        _t.OwnWeapons(1);
        Assert.DoesNotContain(12, Data.completedList);
        _t.OwnWeapons(2);
        _t.ClearChapter(1);
        _t.ReachDivision(2);
        Assert.Equal(new[] { 11, 12, 13, 14 }, Data.completedList);
        Assert.Equal(4, N.countCompletedMission());

        // A division lost again: still a completed card, but nothing to collect until it is regained.
        _t.ReachDivision(1);
        Assert.Contains(14, Data.completedList);
        // The stored completion is not enough to collect. At division 1 mission 14 is in
        // completedList but its live test fails; back at division 2 the same call pays.
        Assert.False(N.canReceiveReward(_t.Mission(14)));
        Assert.False(N.receiveReward(_t.Mission(14)));
        _t.ReachDivision(2);
        Assert.True(N.receiveReward(_t.Mission(14)));
    }

    [Fact]
    public void FreeDuelRoundsCountFromTheirDaysUnlockAndOnlyWhileTheActivityRuns()
    {
        _t.Login();
        // Day 2 is still locked, so this round counts for mission 15 alone. The round after the
        // next login counts for both, which gives 2 and 1.
        _t.FreeDuelRounds(1);
        _t.LoginAfter(1);
        _t.FreeDuelRounds(1);
        Assert.Equal((2, 1), (N.getFunPatternRound(15), N.getFunPatternRound(22)));
        Assert.Contains(15, Data.completedList);
        Assert.Contains(22, Data.completedList);
        _t.FreeDuelRounds(3);
        Assert.Equal((2, 1), (N.getFunPatternRound(15), N.getFunPatternRound(22))); // completed: no longer counted
    }

    [Fact]
    public void AMissionPaysOnceHoweverOftenItIsCollected()
    {
        _t.Login();
        var login = _t.Mission(11);
        Assert.True(N.receiveReward(login));
        Assert.False(N.receiveReward(login)); // the second press of a double tap
        Assert.Equal(100, _t.Save.gold);
        // The refused second call must not add the id again, so the list holds 11 once.
        Assert.Equal(new[] { 11 }, Data.rewardedMissionList);

        _t.OwnWeapons(2);
        Assert.True(N.receiveReward(_t.Mission(12)));
        Assert.Equal(1, _t.Save.silverKey);
        _t.ClearChapter(1);
        Assert.True(N.receiveReward(_t.Mission(13)));
        Assert.Equal(1, _t.Save.goldKey);

        // Met but not collectable: a mission of a locked day, or one not met.
        Assert.False(N.receiveReward(_t.Mission(21)));
        Assert.False(N.receiveReward(_t.Mission(14)));
        // The two refused calls leave the balances at what missions 11, 12 and 13 paid.
        Assert.Equal((100, 1, 1), (_t.Save.gold, _t.Save.silverKey, _t.Save.goldKey));
    }

    [Fact]
    public void ABonusPaysItsFirstPrizeOnceAndOwnedPrizesPayTheirPriceInGold()
    {
        _t.Login();
        _t.OwnWeapons(2);
        _t.ClearChapter(1);
        _t.ReachDivision(2); // four cards
        var skins = SkinManager.getInstance();
        var weapons = WeaponManager.getInstance();
        // Both prizes are owned beforehand, so bonuses 4 and 5 take the path that pays the price
        // in gold.
        skins.unlockNewSkin(EngagementTest.LookPrize);
        weapons.unlock(EngagementTest.WeaponPrize);
        var heard = new List<(int, bool)>();
        var gold = _t.Save.gold;

        foreach (var id in new[] { 1, 2, 3, 4, 5, 6 })
        {
            // The second call reports the negated id, so a callback from a repeated collection
            // would show up in heard as, say, -1.
            Assert.True(N.acceptBonus(_t.Bonus(id), owned => heard.Add((id, owned))));
            Assert.False(N.acceptBonus(_t.Bonus(id), owned => heard.Add((-id, owned))));
        }

        Assert.Equal(new[] { (1, false), (2, false), (3, false), (4, true), (5, true) }, heard); // none for the empty bonus
        // Bonus 1 gives 500 gold, and the two owned prizes add their prices on top of the balance
        // read before the loop.
        var prices = skins.getSkinPrice(EngagementTest.LookPrize) + weapons.getWeaponPrice(EngagementTest.WeaponPrize);
        Assert.Equal(gold + 500 + prices, _t.Save.gold);
        Assert.Equal((2, 1), (_t.Save.silverKey, _t.Save.goldKey));
        // Bonus 6 has no prize and makes no callback, yet accepting it succeeds and is recorded
        // like the others.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Data.acceptedBonusList);
    }

    [Fact]
    public void ABonusGrantsALookOrAWeaponNotOwnedAndNeedsItsCards()
    {
        _t.Login();
        Assert.False(N.acceptBonus(_t.Bonus(2), null)); // one card of two
        _t.OwnWeapons(2);
        _t.ClearChapter(1);
        var heard = new List<bool>();
        // Logging in, two weapons and one chapter make three cards, enough for bonus 4. Bonus 5 is
        // taken after the division adds the fourth.
        Assert.True(N.acceptBonus(_t.Bonus(4), heard.Add));
        _t.ReachDivision(2);
        Assert.True(N.acceptBonus(_t.Bonus(5), heard.Add));
        Assert.Equal(new[] { false, false }, heard);
        Assert.True(SkinManager.getInstance().checkSkinIsUnlock(EngagementTest.LookPrize));
        Assert.False(WeaponManager.getInstance().isLocked(EngagementTest.WeaponPrize));
        // Prizes that were not owned are granted themselves, so no gold is paid in their place.
        Assert.Equal(0, _t.Save.gold);
    }

    [Fact]
    public void ABonusWhoseScreenFailsIsStillRecordedAsCollected()
    {
        _t.Login();
        // The exception reaches the caller, but the prize and the record are already in place when
        // the callback runs. Calling back earlier would let a failing screen leave the bonus open
        // to be paid again.
        Assert.ThrowsAny<Exception>(() => N.acceptBonus(_t.Bonus(1), _ => throw new InvalidOperationException("dialog")));
        Assert.Equal(new[] { 1 }, Data.acceptedBonusList);
        Assert.False(N.acceptBonus(_t.Bonus(1), null));
        Assert.Equal(500, _t.Save.gold);
    }

    [Fact]
    public void TheActivityEndsWhenTheLastBonusIsCollectedAfterEverythingElse()
    {
        _t.Login();
        // With the first login, two more on new dates unlock the three days; a mission of a locked
        // day could not be collected below.
        _t.LoginAfter(1);
        _t.LoginAfter(1);
        _t.OwnWeapons(2);
        _t.ClearChapter(1);
        _t.ReachDivision(2);
        // Two rounds after the unlocks satisfy both round missions, 15 and 22.
        _t.FreeDuelRounds(2);
        foreach (var mission in _t.Missions.missionDic.Values) Assert.True(N.receiveReward(mission), mission.ToString());
        foreach (var id in new[] { 1, 2, 3, 4, 5 }) N.acceptBonus(_t.Bonus(id), null);
        // One bonus is left, and though it holds no prize it keeps the activity open until it is
        // accepted.
        Assert.True(N.isOpened());
        Assert.True(N.isMissionGroupOver(1));

        N.acceptBonus(_t.Bonus(6), null);
        Assert.False(N.isOpened());
        _t.FreeDuelRounds(1);
        // The round played after the end is not counted, so the total stays at 2.
        Assert.Equal(2, N.getFunPatternRound(15));
        _t.LoginAfter(1);
        Assert.Equal(new[] { 1, 2, 3 }, Data.unlockMissionGroupList);
    }

    [Fact]
    public void AClosedActivityCountsNoRoundsAndCompletesNothing()
    {
        // A table of one day whose only mission is collected, and no bonus: closed once that is done.
        _t.NeZhaTable.neZhaMissions.RemoveAll(m => m.id != 15);
        _t.NeZhaTable.neZhaBonus.Clear();
        // Init() has to follow the edits to the table for the activity to work with the reduced
        // rows.
        _t.Init();
        _t.Login();
        _t.FreeDuelRounds(2);
        Assert.True(N.receiveReward(_t.Mission(15)));
        Assert.False(N.isOpened());
        // Comparing the number of saves shows that a round after closing does not even write the
        // save, beyond leaving the counter alone.
        var saves = _t.Modes.Saves;
        _t.FreeDuelRounds(1);
        Assert.Equal(2, N.getFunPatternRound(15));
        Assert.Equal(saves, _t.Modes.Saves);
    }

    [Fact]
    public void AnUnknownDayIsEmptyOverAndCannotBeUnlocked()
    {
        // An unknown day gives an empty group, not null. With no mission left to collect in it, it
        // also counts as over.
        Assert.Empty(N.getMissionGroup(9).missions);
        Assert.True(N.isMissionGroupOver(9));
        N.unlockMissionGroup(9);
        Assert.Empty(Data.unlockMissionGroupList);
    }

    [Fact]
    public void SettingUpAgainKeepsOneListenerPerEvent()
    {
        _t.Init();
        _t.Init();
        _t.Login();
        _t.LoginAfter(1);
        Assert.Equal(new[] { 1, 2 }, Data.unlockMissionGroupList);
        // The card master unlocks by login too, so its list shows whether its own listener was
        // doubled by the repeated setup.
        Assert.Equal(new[] { 1, 2 }, _t.CardMaster.GetSaveData().unlockList);
        // With a second listener left behind, this one round would count as 2.
        _t.FreeDuelRounds(1);
        Assert.Equal(1, N.getFunPatternRound(15));
    }
}
