using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Modes;

/// <summary>
/// A game test for the mode managers: a fresh record on a fake clock, the managers forgotten, a recorded
/// analytics sink, and a small wallet and weapon collection standing in for the collection core.
/// </summary>
internal sealed class ModesTest : IDisposable
{
    public ModesTest(int seed = 1)
    {
        Game = new GameTest(seed);
        ForgetManagers();
        StatUtil.Sink = Analytics;
        Save.saveEvent += () => Saves++;
        CollectionCalls.countOwned = () => Owned.Count;
        CollectionCalls.isWeaponLocked = id => !Owned.Contains(id);
        CollectionCalls.unlockWeapon = id => Owned.Add(id);
        CollectionCalls.addGold = n => Gold += n;
        CollectionCalls.addSilverKeys = n => SilverKeys += n;
        CollectionCalls.addGoldKeys = n => GoldKeys += n;
        CollectionCalls.silverKeyCost = () => 300;
        CollectionCalls.goldKeyCost = () => 1000;
    }

    public GameTest Game { get; }
    public FakeClock Clock => Game.Clock;
    public GameRuntime Runtime => Game.Runtime;
    public RecordingAnalyticsSink Analytics { get; } = new();
    public SaveData Save => SaveData.saveData;

    /// <summary>Saves of the record since the test began (or since <see cref="ResetSaves"/>).</summary>
    public int Saves { get; private set; }

    public HashSet<int> Owned { get; } = new();
    public int Gold { get; private set; }
    public int SilverKeys { get; private set; }
    public int GoldKeys { get; private set; }

    public void ResetSaves() => Saves = 0;

    /// <summary>Like a restart of the game: the record is read back from the preferences store.</summary>
    public void Restart()
    {
        SaveData.Forget();
        ForgetManagers();
        Save.saveEvent += () => Saves++;
    }

    public void Dispose()
    {
        ForgetManagers();
        Game.Dispose();
    }

    private static void ForgetManagers()
    {
        MapManager.Install(null);
        ChapterManager.Install(null);
        RankManager.Install(null);
        if (SpManager.spManager is { } stamina)
        {
            stamina.CancelInvoke();
            stamina.GameObject.Destroy();
        }
        SpManager.spManager = null;
    }
}
