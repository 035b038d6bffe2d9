/*
 * Answers whether an interstitial may show by comparing elapsed seconds with the configured
 * delays. AreConditionsMet asks GetCurrentConditionState, which picks one state from the two
 * clocks, the install mark and the games count, and treats three of the six states as a yes. The
 * question changes nothing: the clocks move only when InterstitialDisplayed or
 * RewardedVideoDisplayed is called, so whoever shows an ad must report it. The two status methods
 * put the same state and its numbers into text for the log.
 */
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// Whether an interstitial may show now: a first-interstitial mark kept for the install, the clocks of the last
/// interstitial and the last rewarded video (UTC seconds), and a games count that nothing raises. The ad manager
/// keeps one, replaced at start-up and at each remote configuration; each replacement starts its clocks afresh.
/// Every operation holds the object's lock, since the marks may come from another thread than the questions.
/// </summary>
public sealed class InterstitialAdDisplayConditions
{
    /// <summary>
    /// Only the presence of this key counts. Renaming it would make every existing install wait for
    /// its first interstitial again.
    /// </summary>
    public const string FirstAppLaunchKey = "Brawlkin.Interstitial.FirstAppLaunch";

    /// <summary>Seconds after a rewarded video during which no interstitial shows.</summary>
    public const int RewardedVideoBlockSeconds = 5;

    private const string LogPrefix = "OstrelAds - AdDisplayConditions - ";

    /// <summary>
    /// States 0, 3 and 5 let an interstitial show; 1, 2 and 4 hold it back. A new state must be
    /// placed in both AreConditionsMet and GetCurrentStateStatusString, which otherwise answer
    /// false and an empty text. The names appear in the log.
    /// </summary>
    public enum InterstitialAdConditionState
    {
        FirstInterstitialReadyToShow = 0,
        FirstInterstitialTooEarly = 1,
        InterstitialTooEarlyAndNotEnoughGamesPlayed = 2,
        EnoughGamesWerePlayed = 3,
        RewardedVideoWasPlayedRecently = 4,
        InterstitialReadyToShow = 5,
    }

    /// <summary>
    /// Guards the install mark, the games count and the two clocks, which change after
    /// construction; the delays are readonly.
    /// </summary>
    private readonly object _gate = new();
    private readonly Preferences _prefs;
    private readonly int _delayInSecondsBeforeFirstInterstitialAd;
    private readonly int _delayInSecondsBetweenInterstitialAds;
    private readonly int _maxGamesPlayedBetweenInterstitials;
    private bool _firstInterstitialDisplayed;
    private int _gamesPlayedSinceLastInterstitial;
    private long _lastInterstitialTime;
    private readonly bool _rewardedVideosDelayFullscreen;
    private long _lastRewardedVideoTime;

    public InterstitialAdDisplayConditions() : this(100, 100, 3) { }

    public InterstitialAdDisplayConditions(int delayInSecondsBeforeFirstInterstitialAdAd, int delayInSecondsBetweenInterstitialAds, int maxGamesBetweenInterstitialAds)
    {
        _prefs = Game.Prefs;
        _delayInSecondsBeforeFirstInterstitialAd = delayInSecondsBeforeFirstInterstitialAdAd;
        _delayInSecondsBetweenInterstitialAds = delayInSecondsBetweenInterstitialAds;
        _maxGamesPlayedBetweenInterstitials = maxGamesBetweenInterstitialAds;
        _firstInterstitialDisplayed = _prefs.HasKey(FirstAppLaunchKey);
        _gamesPlayedSinceLastInterstitial = 0;
        _lastInterstitialTime = Now;
        // Both clocks start at construction, so a new object first answers
        // RewardedVideoWasPlayedRecently though no video was played. Built at second 1000, it does
        // so up to 1004; from 1005 the interstitial delays decide.
        _lastRewardedVideoTime = _lastInterstitialTime;
        _rewardedVideosDelayFullscreen = true;
        // Stays after the assignments, because ToString prints the delays set above.
        Log.Info(LogPrefix + string.Format(CultureInfo.InvariantCulture, "Interstitial ads display conditions set to : {0} (first interstitial: {1})",
            ToString(), _firstInterstitialDisplayed ? "True" : "False"));
    }

    private static long Now => DateUtil.GetTimeStamp(true);

    public bool AreConditionsMet()
    {
        var state = GetCurrentConditionState();
        Log.Info(LogPrefix + GetCurrentStateToString());
        return state is InterstitialAdConditionState.FirstInterstitialReadyToShow
            or InterstitialAdConditionState.EnoughGamesWerePlayed
            or InterstitialAdConditionState.InterstitialReadyToShow;
    }

    public InterstitialAdConditionState GetCurrentConditionState()
    {
        lock (_gate)
        {
            var now = Now;
            var elapsed = now - _lastInterstitialTime;
            // Tested first, so a recent rewarded video blocks even when the interstitial delay is
            // long over. The comparison is strict: at 4 seconds it blocks, at exactly 5 it no
            // longer does.
            if (_rewardedVideosDelayFullscreen && now - _lastRewardedVideoTime < RewardedVideoBlockSeconds)
                return InterstitialAdConditionState.RewardedVideoWasPlayedRecently;
            if (_firstInterstitialDisplayed)
            {
                // Once a first interstitial is on record, either rule is enough, with time tested
                // before games. With the defaults, 100 seconds give InterstitialReadyToShow
                // whatever the count; at 40 seconds, 3 games give EnoughGamesWerePlayed and 2 give
                // the too-early state. A games limit of 0 is met at once.
                if ((float)elapsed >= (float)_delayInSecondsBetweenInterstitialAds) return InterstitialAdConditionState.InterstitialReadyToShow;
                return _gamesPlayedSinceLastInterstitial >= _maxGamesPlayedBetweenInterstitials
                    ? InterstitialAdConditionState.EnoughGamesWerePlayed
                    : InterstitialAdConditionState.InterstitialTooEarlyAndNotEnoughGamesPlayed;
            }
            // Before the first interstitial only time counts; the games count is not consulted.
            return (float)elapsed < (float)_delayInSecondsBeforeFirstInterstitialAd
                ? InterstitialAdConditionState.FirstInterstitialTooEarly
                : InterstitialAdConditionState.FirstInterstitialReadyToShow;
        }
    }

    /// <summary>An interstitial (or a rewarded video, which counts as one) was shown now.</summary>
    public void InterstitialDisplayed()
    {
        lock (_gate)
        {
            // The preference is written only on the first display, then the mark in memory spares
            // further writes. The stored 0 has no meaning, since the constructor asks only whether
            // the key exists.
            if (!_firstInterstitialDisplayed)
            {
                _firstInterstitialDisplayed = true;
                _prefs.SetInt(FirstAppLaunchKey, 0);
            }
            // The count and the clock restart together, so both rules measure from the same
            // display.
            _gamesPlayedSinceLastInterstitial = 0;
            _lastInterstitialTime = Now;
        }
    }

    /// <summary>
    /// Moves the rewarded clock alone. A caller that wants the video to restart the interstitial
    /// delay as well must also call InterstitialDisplayed.
    /// </summary>
    public void RewardedVideoDisplayed(bool completed)
    {
        lock (_gate)
        {
            if (!_rewardedVideosDelayFullscreen) return;
            Log.Info("OstrelAds - AdDisplayConditions -" + string.Format(CultureInfo.InvariantCulture,
                "Rewarded Videos Delay Fullscreen is enabled. Delaying the next interstitial by {0}...", RewardedVideoBlockSeconds));
            _lastRewardedVideoTime = Now;
        }
    }

    /// <summary>Counts a game; nothing in the game calls it, so the games rule never opens the way.</summary>
    public void GamePlayed()
    {
        lock (_gate) _gamesPlayedSinceLastInterstitial++;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Ads conditions set to: {0}/{1}/{2}",
        _delayInSecondsBeforeFirstInterstitialAd, _delayInSecondsBetweenInterstitialAds, _maxGamesPlayedBetweenInterstitials);

    public string GetCurrentStateToString()
    {
        var state = GetCurrentConditionState();
        return string.Format(CultureInfo.InvariantCulture, "{0} - {1}", state, GetCurrentStateStatusString(state));
    }

    /// <summary>
    /// Formats the numbers behind the given state, with elapsed time first and its limit second.
    /// The state comes from the caller while the clock is read again here. For example, 40 seconds
    /// and 2 games under the defaults give "40s/100s - 2/3".
    /// </summary>
    public string GetCurrentStateStatusString(InterstitialAdConditionState state)
    {
        lock (_gate)
        {
            var now = Now;
            var elapsed = (float)(now - _lastInterstitialTime);
            var c = CultureInfo.InvariantCulture;
            return state switch
            {
                InterstitialAdConditionState.FirstInterstitialReadyToShow or InterstitialAdConditionState.FirstInterstitialTooEarly =>
                    string.Format(c, "{0:0}s/{1:0}s", elapsed, (float)_delayInSecondsBeforeFirstInterstitialAd),
                InterstitialAdConditionState.InterstitialTooEarlyAndNotEnoughGamesPlayed or InterstitialAdConditionState.EnoughGamesWerePlayed =>
                    string.Format(c, "{0:0}s/{1:0}s - {2:0}/{3:0}", elapsed, (float)_delayInSecondsBetweenInterstitialAds,
                        _gamesPlayedSinceLastInterstitial, _maxGamesPlayedBetweenInterstitials),
                InterstitialAdConditionState.RewardedVideoWasPlayedRecently =>
                    string.Format(c, "{0:0}s/{1:0}s", (float)(now - _lastRewardedVideoTime), (float)RewardedVideoBlockSeconds),
                InterstitialAdConditionState.InterstitialReadyToShow =>
                    string.Format(c, "{0:0}s/{1:0}s", elapsed, (float)_delayInSecondsBetweenInterstitialAds),
                _ => "",
            };
        }
    }
}
