/*
 * Implements IAnalyticsSink with empty methods, so reporting code can call its sink without first
 * checking that there is one.
 */
namespace Brawlkin.Services;

/// <summary>Drops every report (runs without a user data folder).</summary>
public sealed class NullAnalyticsSink : IAnalyticsSink
{
    /// <summary>
    /// The class holds no state, so one instance can serve all callers on any thread.
    /// </summary>
    public static readonly NullAnalyticsSink Instance = new();

    public void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? param) { }
    public void LevelStart(string level) { }
    public void LevelFinish(string level) { }
    public void LevelFail(string level) { }
    public void ItemUse(string item, int amount, double price) { }
    public void ItemBuy(string item, int amount, double price) { }
    public void BonusCoin(double coin, int source) { }
    public void BonusItem(string item, int amount, double price, int source) { }
}
