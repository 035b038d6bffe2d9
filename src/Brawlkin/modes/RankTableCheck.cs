/*
 * Checks the size of the win table and the ids and point ranges of the division table, logging
 * every mismatch found. It only reads and reports, so the caller carries on with the tables as
 * they are.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>Load-time checks of the rank tables: each fault is logged by name where it starts, not where it bites.</summary>
internal static class RankTableCheck
{
    private const string Tag = "RankManager";

    public static void Check(SystemConfig system, DivisionConfig divisions)
    {
        if (system.winDidvision.Count < 6)
            Log.Error($"{Tag}: SystemConfig.winDidvision has {system.winDidvision.Count} entries, 6 are needed (streaks 1 to 5); longer streaks use its last entry");
        var rows = divisions.divisions;
        if (rows.Count < 2)
        {
            Log.Error($"{Tag}: DivisionConfig needs row 0 (no division) and at least one division; it has {rows.Count} rows");
            return;
        }
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].id != i) Log.Error($"{Tag}: DivisionConfig row at position {i} has id {rows[i].id}; ids must equal positions");
            // Row 0 means no division, so only its id is checked.
            if (i == 0) continue;
            if (rows[i].min >= rows[i].max) Log.Error($"{Tag}: division {i} holds no points (min {rows[i].min}, max {rows[i].max})");
            // Ranges must join without gap or overlap: if division 1 ends at 100, division 2 must
            // start at 100. Division 1 has no real range before it to join.
            if (i > 1 && rows[i].min != rows[i - 1].max)
                Log.Error($"{Tag}: division {i} starts at {rows[i].min} but division {i - 1} ends at {rows[i - 1].max}");
        }
    }
}
