using Brawlkin.Collection;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The developer mode for testing the economy: while it is on, rewarded videos pay without an ad,
/// interstitials are skipped and a gold video pays a large fixed amount. It can only be switched on in the
/// home scene while the debug panel (an object tagged "Debug") is there, which the game builds only when
/// started with "--debug". Once on, it stays on until the game quits.
/// </summary>
public sealed class DebugManager
{
    public const string Tag = "Debug";
    public const string TAG = "DebugManager";

    private static DebugManager? _instance;
    private volatile bool _debugMode;

    private DebugManager() { }

    public static DebugManager getInstance() => _instance ??= new DebugManager();

    /// <summary>Whether the home scene may build its debug panel: set at start-up from "--debug".</summary>
    public static bool PanelAllowed { get; set; }

    /// <summary>Asked by the ad manager (videos pay at once, no interstitial) and the gold wallet (a gold video pays 5000).</summary>
    public bool isDebugMode() => _debugMode;

    /// <summary>Switches the mode on without the panel (tests of what the mode changes).</summary>
    internal void switchOn() => _debugMode = true;

    /// <summary>Switches the mode on, only in the home scene with the debug panel present.</summary>
    public void openGM()
    {
        if (Game.Scenes.ActiveSceneName != SceneRoute.Home || GameObject.FindWithTag(Tag) is null) return;
        if (!_debugMode) Log.Info($"{TAG} - debug mode is on");
        _debugMode = true;
    }

    /// <summary>
    /// Unlocks everything the tables hold: every look, every weapon, every playable chapter cleared and
    /// every arena, so the figures follow the tables as they grow.
    /// </summary>
    public void gm()
    {
        var save = SaveData.getInstance();
        // One batch: the boards redraw once and the record is written once, not once per row granted.
        using var redraws = UnlockBatch.Open();
        using var saves = save.HoldSaves();
        var tables = ConfigsManager.getInstance();
        var skins = SkinManager.getInstance();
        foreach (var look in tables.avatarConfig.avatars)
            if (!skins.checkSkinIsUnlock(look.id)) skins.unlockNewSkin(look.id);
        var weapons = WeaponManager.getInstance();
        foreach (var weapon in tables.weaponConfig.weapons)
            if (weapon.id != 0 && weapons.isLocked(weapon.id)) weapons.unlock(weapon.id);
        var chapters = tables.chapterConfig.chapters;
        save.Change(s => s.levelSaveData.unlockChapterList = chapters.Skip(1).Select(c => c.id).ToList());
        save.unlockMapList = tables.mapConfig.maps.Where(m => m.id != 0).Select(m => m.id).ToList();
        save.save();
    }

    /// <summary>Forgets the switch (tests start a new run).</summary>
    internal static void Forget()
    {
        _instance = null;
        PanelAllowed = false;
    }
}
