using Brawlkin.Core;

namespace Brawlkin.Services;

/// <summary>The comment prompt: the duel marks it as due, the home page asks the player.</summary>
public static class CommentManager
{
    // PENDING: privacy, comment and feedback dialogs (the prompt itself)
    /// <summary>Marks the comment prompt as due.</summary>
    public static void markComment() => SaveData.getInstance().Change(s => s.settingSaveData.canComment = true);
}
