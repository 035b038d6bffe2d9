namespace Brawlkin.Duel;

/// <summary>
/// The computer's weights for a level: how often each redraw chases, wanders, shields, jumps or idles,
/// and the chance in 100 that a chase releases the weapon's special. Chapter and rank tables may give
/// any level, so the formulas run on with negative weights.
/// </summary>
public readonly record struct ComputerWeights(int R_Cherche, int R_Random, int R_Shield, int R_Jump, int R_Ability, int R_Rienfaire)
{
    /// <summary>The weights set at the start of a round for level <paramref name="level"/>.</summary>
    public static ComputerWeights ForLevel(int level) => new(
        R_Cherche: 11 * level + 5,
        R_Random: 27 - 3 * level,
        R_Shield: 3 * level + 3,
        R_Jump: 2 * level,
        R_Ability: level * level + 15,
        R_Rienfaire: 4 * (9 - level));

    /// <summary>The weak levels' overrides that every redraw applies: no special below 4, no shield below 7.</summary>
    public ComputerWeights WithOverrides(int level) =>
        level < 4 ? this with { R_Ability = 1, R_Shield = 1 }
        : level < 7 ? this with { R_Shield = 1 }
        : this;

    /// <summary>The sum the redraw's draw runs over (the special's chance is not part of it).</summary>
    public int Total => R_Cherche + R_Random + R_Shield + R_Jump + R_Rienfaire;

    /// <summary>The move for a draw <paramref name="a"/> from 0 to <see cref="Total"/> − 1, by cumulative sums in the table's order.</summary>
    public ComputerMove Pick(int a)
    {
        var edge = R_Cherche;
        if (a <= edge) return ComputerMove.Chase;
        edge += R_Random;
        if (a <= edge) return ComputerMove.Wander;
        edge += R_Shield;
        if (a <= edge) return ComputerMove.Shield;
        edge += R_Jump;
        if (a <= edge) return ComputerMove.Jump;
        edge += R_Rienfaire;
        return a <= edge ? ComputerMove.Idle : ComputerMove.None;
    }
}

/// <summary>What one redraw of the computer decided.</summary>
public enum ComputerMove
{
    /// <summary>No weight matched (only with negative weights): the last deviation stays and the arm moves.</summary>
    None,
    Chase,
    Wander,
    Shield,
    Jump,
    Idle,
}
