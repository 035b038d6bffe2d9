using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>Switches the blast's knock-back field on each time the blast is switched on, so a pooled blast pushes again.</summary>
public sealed class explsionActiveKnockBack : Component
{
    /// <summary>The knock-back field: a point effector that pushes bodies away.</summary>
    public GameObject? KnockBack;

    protected override void OnEnable() => KnockBack?.SetActive(true);
}
