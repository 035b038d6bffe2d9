using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;
using Brawlkin.Tests.Collection;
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
        CollectionTest.ForgetManagers();
        Game = new GameTest(seed);
        ForgetManagers();
        StatUtil.Sink = Analytics;
        Save.saveEvent += () => Saves++;
        // Weapons 1 to 33 from boxes, weapon n priced 100 × n gold: a new player owns none of them.
        ConfigsManager.getInstance().weaponConfig.weapons = Tables.Weapons().weapons;
    }

    public GameTest Game { get; }
    public FakeClock Clock => Game.Clock;
    public GameRuntime Runtime => Game.Runtime;
    public RecordingAnalyticsSink Analytics { get; } = new();
    public SaveData Save => SaveData.saveData;

    /// <summary>Saves of the record since the test began (or since <see cref="ResetSaves"/>).</summary>
    public int Saves { get; private set; }

    public IReadOnlyList<int> Owned => WeaponManager.getInstance().unlockedList;
    public int Gold => Save.gold;
    public int SilverKeys => Save.silverKey;
    public int GoldKeys => Save.goldKey;

    /// <summary>Grants weapons 1 to <paramref name="count"/>.</summary>
    public void Own(int count)
    {
        for (var id = 1; id <= count; id++) OwnWeapon(id);
    }

    public void OwnWeapon(int id) => WeaponManager.getInstance().unlock(id);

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
        CollectionTest.ForgetManagers();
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
