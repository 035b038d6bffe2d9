namespace Brawlkin.Services;

/// <summary>
/// Where analytics reports go: the stand-in for the phone's analytics SDK. Sources of bonuses are the SDK's
/// own numbers (2 fight victory, 3 rewarded video, 4 treasure).
/// </summary>
public interface IAnalyticsSink
{
    void CustomEvent(string eventId, IReadOnlyDictionary<string, string>? param);
    void LevelStart(string level);
    void LevelFinish(string level);
    void LevelFail(string level);
    void ItemUse(string item, int amount, double price);
    void ItemBuy(string item, int amount, double price);
    void BonusCoin(double coin, int source);
    void BonusItem(string item, int amount, double price, int source);
}
