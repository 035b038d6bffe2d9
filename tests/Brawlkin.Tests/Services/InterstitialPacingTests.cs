/*
 * Checks when an interstitial ad may be shown, by moving a fake clock and reading the state that
 * comes out. Each test builds a GameTest first, then the pacing object, because the waiting times
 * count from its creation. The stored first-launch key decides between the first-interstitial
 * states and the later ones. A block of 5 seconds after creation or a rewarded video is reported
 * ahead of both.
 */
using Brawlkin.Services;
using State = Brawlkin.Services.InterstitialAdDisplayConditions.InterstitialAdConditionState;

namespace Brawlkin.Tests.Services;

public class InterstitialPacingTests
{
    private const string Key = InterstitialAdDisplayConditions.FirstAppLaunchKey;

    /// <summary>
    /// The pairs sit on either side of each limit: 4 s is still blocked and 5 s is not, 99 s is too
    /// early and 100 s is ready. Both limits are therefore inclusive, and time alone is enough, as
    /// no game is reported as played.
    /// </summary>
    [Theory]
    [InlineData(false, 0, State.RewardedVideoWasPlayedRecently)]
    [InlineData(false, 4, State.RewardedVideoWasPlayedRecently)]
    [InlineData(false, 5, State.FirstInterstitialTooEarly)]
    [InlineData(false, 99, State.FirstInterstitialTooEarly)]
    [InlineData(false, 100, State.FirstInterstitialReadyToShow)]
    [InlineData(true, 4, State.RewardedVideoWasPlayedRecently)]
    [InlineData(true, 5, State.InterstitialTooEarlyAndNotEnoughGamesPlayed)]
    [InlineData(true, 99, State.InterstitialTooEarlyAndNotEnoughGamesPlayed)]
    [InlineData(true, 100, State.InterstitialReadyToShow)]
    public void TheStateFollowsTheFirstLaunchKeyAndTheSecondsSinceCreation(bool keyPresent, int seconds, State expected)
    {
        using var t = new GameTest();
        // The stored value is 0, so it is the key's presence that picks the later states, not a
        // non-zero value.
        if (keyPresent) t.Runtime.Prefs.SetInt(Key, 0);
        var pacing = new InterstitialAdDisplayConditions();
        t.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Assert.Equal(expected, pacing.GetCurrentConditionState());
        Assert.Equal(expected is State.FirstInterstitialReadyToShow or State.InterstitialReadyToShow, pacing.AreConditionsMet());
    }

    [Fact]
    public void AClockSetBackBlocksUntilItCatchesUpAndANoughtDelayOpensAsTheBlockEnds()
    {
        using var t = new GameTest();
        var pacing = new InterstitialAdDisplayConditions(0, 100, 3);
        t.Clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(State.FirstInterstitialReadyToShow, pacing.GetCurrentConditionState());
        // The elapsed time becomes 5 − 3600 = −3595 s, which is below the 5 s block, so even a
        // first delay of 0 does not open.
        t.Clock.Advance(TimeSpan.FromHours(-1));
        Assert.Equal(State.RewardedVideoWasPlayedRecently, pacing.GetCurrentConditionState());
        t.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(State.FirstInterstitialReadyToShow, pacing.GetCurrentConditionState());
    }

    [Fact]
    public void TheFirstInterstitialWritesTheKeyOnceAndEachShowRestartsTheInterval()
    {
        using var t = new GameTest();
        var pacing = new InterstitialAdDisplayConditions();
        t.Clock.Advance(TimeSpan.FromSeconds(150));
        pacing.InterstitialDisplayed();
        // The default of −1 tells a missing key from the stored 0.
        Assert.Equal(0, t.Runtime.Prefs.GetInt(Key, -1));
        t.Runtime.Prefs.SetInt(Key, 7);
        pacing.InterstitialDisplayed();
        Assert.Equal(7, t.Runtime.Prefs.GetInt(Key)); // written once: a later show leaves it alone
        // Only 60 s have passed since the last show; counted from creation it would be 210 s and
        // ready.
        t.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(State.InterstitialTooEarlyAndNotEnoughGamesPlayed, pacing.GetCurrentConditionState());
        pacing.RewardedVideoDisplayed(true);
        Assert.Equal(State.RewardedVideoWasPlayedRecently, pacing.GetCurrentConditionState());
        // Now 100 s since the show and 40 s since the video: the video blocks for its 5 s but does
        // not restart the interval.
        t.Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.Equal(State.InterstitialReadyToShow, pacing.GetCurrentConditionState());
    }

    [Theory]
    [InlineData(false, 7, "FirstInterstitialTooEarly - 7s/100s")]
    [InlineData(true, 12, "InterstitialTooEarlyAndNotEnoughGamesPlayed - 12s/100s - 0/3")]
    [InlineData(true, 2, "RewardedVideoWasPlayedRecently - 2s/5s")]
    [InlineData(true, 130, "InterstitialReadyToShow - 130s/100s")]
    public void TheStateIsLoggedWithItsFigures(bool keyPresent, int seconds, string line)
    {
        using var t = new GameTest();
        if (keyPresent) t.Runtime.Prefs.SetInt(Key, 0);
        var pacing = new InterstitialAdDisplayConditions();
        Assert.True(t.Logged(Engine.LogLevel.Info,
            $"OstrelAds - AdDisplayConditions - Interstitial ads display conditions set to : Ads conditions set to: 100/100/3 (first interstitial: {(keyPresent ? "True" : "False")})"));
        t.Clock.Advance(TimeSpan.FromSeconds(seconds));
        // Called for the line it logs; the result is not needed here.
        pacing.AreConditionsMet();
        Assert.True(t.Logged(Engine.LogLevel.Info, "OstrelAds - AdDisplayConditions - " + line));
    }
}
