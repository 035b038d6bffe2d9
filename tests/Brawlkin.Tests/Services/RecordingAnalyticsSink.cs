/*
 * Stands in for the analytics back end in tests and turns each report into a short text that a
 * test can compare. Custom events also leave their parameters in a second list, which grows only
 * with them.
 */
using Brawlkin.Services;

namespace Brawlkin.Tests.Services;

/// <summary>Keeps every report as one line of text, in order.</summary>
internal sealed class RecordingAnalyticsSink : IAnalyticsSink
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Indexed by custom event, not by position in Calls: after a level start and one event, that
    /// event's parameters are at 0. Nulls are added too, to keep the indexes in step.
    /// </summary>
    public List<IReadOnlyDictionary<string, string>?> Params { get; } = new();

    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? param)
    {
        Calls.Add($"event {eventId}");
        Params.Add(param);
    }

    public void LevelStart(string level) => Calls.Add($"start {level}");
    public void LevelFinish(string level) => Calls.Add($"finish {level}");
    public void LevelFail(string level) => Calls.Add($"fail {level}");
    /// <summary>
    /// Invariant formatting keeps a price of 1.5 as "1.5" under a culture that writes a decimal
    /// comma.
    /// </summary>
    public void ItemUse(string item, int amount, double price) => Calls.Add(FormattableString.Invariant($"use {item} {amount} {price}"));
    public void ItemBuy(string item, int amount, double price) => Calls.Add(FormattableString.Invariant($"buy {item} {amount} {price}"));
    public void BonusCoin(double coin, int source) => Calls.Add(FormattableString.Invariant($"coin {coin} {source}"));
    public void BonusItem(string item, int amount, double price, int source) => Calls.Add(FormattableString.Invariant($"item {item} {amount} {price} {source}"));
}
