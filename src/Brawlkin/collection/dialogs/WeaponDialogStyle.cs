namespace Brawlkin.Collection;

/// <summary>The new-weapon dialog's two forms: One the trial offer of a free duel, Two the unlock offer of the weapon board.</summary>
public enum WeaponDialogStyle
{
    One = 0,
    Two = 1,
}
