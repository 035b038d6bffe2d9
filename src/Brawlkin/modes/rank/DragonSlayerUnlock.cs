using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The notice of the dragon slayer (weapon 31), the weapon of ranked play's top tier. The match result shows it once,
/// the first time a match leaves the player in the top tier (Challenger) without owning the weapon; it marks itself
/// shown in the record. Its button can be pressed only in the top tier. Either button puts it away.
/// </summary>
public sealed class DragonSlayerUnlock : Component, ICancelByEscape
{
    public const string TemplatePath = "Prefabs/UI/DragonSlayer/DragonSlayerUnlock";

    public Button? button;

    private static SaveData Save => SaveData.getInstance();

    /// <summary>Whether the notice is due: in the top tier, the weapon not owned, the notice never shown.</summary>
    public static bool IsDue()
    {
        var ladder = RankManager.getInstance();
        return ladder.canUnlockDragonSlayer() && !ladder.isDragonSlayerUnlock() && Save.DragonSlayerShow == 0;
    }

    /// <summary>The notice, when it is due.</summary>
    public static DragonSlayerUnlock? ShowIfDue() => IsDue() ? Load() : null;

    /// <summary>The notice from its template, under the scene's toast layer.</summary>
    public static DragonSlayerUnlock Load()
    {
        var go = Game.Templates.Instantiate(TemplatePath, ToastLayer.Get());
        go.Transform.SetAsLastSibling();
        return go.GetComponent<DragonSlayerUnlock>() ?? throw new InvalidOperationException($"\"{TemplatePath}\" has no {nameof(DragonSlayerUnlock)}");
    }

    protected override void Start()
    {
        if (Save.DragonSlayerShow == 0) Save.DragonSlayerShow = 1;
        if (button is not null) button.Interactable = RankManager.getInstance().canUnlockDragonSlayer();
    }

    public void btnClose() => GameObject.Destroy();

    public void btnGet() => GameObject.Destroy();

    public void CancelByEscape() => btnClose();
}
