using Brawlkin.Core;

namespace Brawlkin.Services;

/// <summary>
/// The two flags of the rate-the-game prompt in the settings record: the duel marks the prompt as due after the
/// player's first rounds, and answering it either way means it is never offered again.
/// </summary>
public static class CommentManager
{
    private static SettingSaveData Settings => SaveData.getInstance().settingSaveData;

    /// <summary>Marks the prompt as due.</summary>
    public static void markComment() => SaveData.getInstance().Change(s => s.settingSaveData.canComment = true);

    public static bool canComment() => Settings.canComment;

    /// <summary>The prompt was answered.</summary>
    public static void finishedComment() => SaveData.getInstance().Change(s => s.settingSaveData.hasCommented = true);

    public static bool hasCommented() => Settings.hasCommented;
}
