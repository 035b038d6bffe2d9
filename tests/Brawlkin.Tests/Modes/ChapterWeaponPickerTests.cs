using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Duel;

namespace Brawlkin.Tests.Modes;

/// <summary>The weapon reels before a chapter level: what they offer, how they spin and stop on real time, and the tap that arms player 1.</summary>
public class ChapterWeaponPickerTests
{
    private static readonly int[] Built = { 1, 2, 4 };

    // Rank set, owned → the reels' list (its first entries; built weapons 1, 2 and 4): the set's built weapons, filled
    // from the owned ones (then any built one), then repeated, so every reel finds its weapon.
    [Theory]
    [InlineData(new[] { 4, 1, 2 }, new[] { 1, 2, 4 }, new[] { 4, 1, 2 })]
    [InlineData(new[] { 2, 4, 1, 5 }, new[] { 1, 2, 4, 5 }, new[] { 2, 4, 1 })]
    [InlineData(new int[0], new[] { 1, 2 }, new int[0])]
    [InlineData(new[] { 2 }, new[] { 2, 3 }, new[] { 2, 2, 2 })]
    [InlineData(new[] { 3 }, new[] { 3 }, new int[0])]
    public void TheReelsCycleTheSetsPlayableWeaponsFilledUpToThree(int[] set, int[] owned, int[] expected)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var offer = WeaponOffer.Draw(set, owned, Built, new Rng(seed));
            Assert.True(offer.Reels.Count >= WeaponOffer.ReelCount);
            for (var i = 0; i < expected.Length; i++)
                if (expected[i] > 0) Assert.Equal(expected[i], offer.Reels[i]);
            Assert.All(offer.Reels, id => Assert.Contains(id, Built));
            if (set.Count(Built.Contains) >= 3) Assert.Equal(set.Where(Built.Contains), offer.Reels);
            else if (owned.Any(Built.Contains)) Assert.Equal(set.Concat(owned).Where(Built.Contains).Distinct().Order(), offer.Reels.Distinct().Order());
            // Each reel stops on a weapon of its list; a full set offers three different weapons.
            Assert.Equal(WeaponOffer.ReelCount, offer.Picks.Count);
            Assert.All(offer.Picks, id => Assert.Contains(id, offer.Reels));
            if (offer.Reels.Distinct().Count() >= 3) Assert.Equal(3, offer.Picks.Distinct().Count());
        }
    }

    [Fact]
    public void ARankSetOfThreeOffersAllThreeInShuffledOrder()
    {
        var orders = Enumerable.Range(0, 60).Select(seed => string.Join(",", WeaponOffer.Draw(Built, Built, Built, new Rng(seed)).Picks)).ToHashSet();
        Assert.All(orders, o => Assert.Equal("1,2,4", string.Join(",", o.Split(',').Order())));
        Assert.True(orders.Count > 1);
    }

    /// <summary>
    /// The offer once came from the game's shared shuffle, which keeps the last entry last: a set's last weapon was
    /// never offered from four or more, and always on the third reel from three. Every weapon reaches every reel.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4 })]
    [InlineData(new[] { 1, 2, 4, 5, 6 })]
    public void EveryWeaponOfTheSetIsOfferedOnEveryReel(int[] set)
    {
        var offers = Enumerable.Range(0, 200).Select(seed => WeaponOffer.Draw(set, set, set, new Rng(seed)).Picks).ToList();
        for (var reel = 0; reel < WeaponOffer.ReelCount; reel++)
            Assert.Equal(set.Order(), offers.Select(p => p[reel]).Distinct().Order());
    }

    /// <summary>
    /// A rank set short of three weapons once crashed the picker: the reels are filled from the owned weapons, every
    /// reel stops, and the stored set is not touched.
    /// </summary>
    [Fact]
    public void TheReelsAppearSpinAndStopInTurnOnTheirWeaponsWhileGameTimeStandsStill()
    {
        using var runtime = DuelHarness.Round(DuelType.Level, new LevelPatternDuelData { chapterId = 1 },
            _ => SaveData.getInstance().duelWeaponList = new List<int> { 2 });
        runtime.Steps(1);
        var picker = GameObject.FindObjectOfType<ChapterWeaponPicker>()!;
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.True(runtime.Time.IsPaused);
        var reels = picker.slots;
        Assert.All(reels, r => Assert.Equal(WeaponManager.getInstance().getWeaponName(1), r.weaponName!.Text));
        Assert.All(reels, r => Assert.False(r.content!.ActiveSelf));

        var stoppedAt = new float?[3];
        var steps = runtime.Time.FixedStepCount;
        for (var t = 0f; t < 4f; t += 1f / 60)
        {
            runtime.Frame(1f / 60);
            for (var i = 0; i < 3; i++)
                if (reels[i].Stopped && stoppedAt[i] is null) stoppedAt[i] = t;
        }
        Assert.Equal(steps, runtime.Time.FixedStepCount);
        Assert.All(stoppedAt, s => Assert.NotNull(s));
        Assert.True(stoppedAt[0] >= SlotPicker.StopDelay && stoppedAt[0] < stoppedAt[1] && stoppedAt[1] < stoppedAt[2]);
        for (var i = 0; i < 3; i++)
        {
            var reel = reels[i];
            var resting = reel.slots[reel.stopAniamteIndex];
            Assert.Equal(0, RectTransform.Of(resting.GameObject).AnchoredPosition.Y);
            Assert.Equal(picker.pickList[i], resting.weaponId);
            Assert.Equal(WeaponManager.getInstance().getWeaponName(picker.pickList[i]), reel.weaponName!.Text);
        }
        Assert.Equal(new List<int> { 2 }, SaveData.getInstance().duelWeaponList);
        Assert.True(runtime.Time.IsPaused);
    }

    [Fact]
    public void ATapBeforeTheReelsAppearChoosesItsOfferedWeaponOnceAndTheRoundStarts()
    {
        using var runtime = DuelHarness.Round(DuelType.Level, new LevelPatternDuelData { chapterId = 1 },
            _ => SaveData.getInstance().duelWeaponList = new List<int> { 1, 2, 4 });
        runtime.Steps(1);
        var picker = GameObject.FindObjectOfType<ChapterWeaponPicker>()!;
        var begin = GameObject.FindObjectOfType<GameBegin>()!;
        Assert.False(begin.Released);
        var offered = picker.pickList[1];
        picker.selected(1);
        picker.selected(0);
        runtime.Steps(2);
        Assert.False(runtime.Time.IsPaused);
        Assert.True(begin.Released);
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Equal(offered, GameManager.Instance.weaponB);
        Assert.Equal(offered, StatUtil.currentWeapon);
        Assert.Equal(offered, ChapterManager.getInstance().getLevelArchive()!.player1Weapon);
    }
}
