using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// Builds scene "Rank", the end of a rank match: the page ground, the result (under "RankCtrl"), the toolbar the duel
/// has (home, settings, stamina; the treasure page lives in "Main"), and Escape.
/// </summary>
public static class RankScene
{
    public const string Name = RankManager.ResultScene;

    public static void Build(Scene scene)
    {
        var root = ScreenCanvas.Create().Root;
        PageBackdrop.Build(root, "Background");
        UIBuilder.Fill(root, "RankCtrl").GameObject.AddComponent<RankCtrl>();
        TopToolbarView.Build(UIBuilder.Fill(root, "Top"), ToolbarKind.Duel);
        var keys = new GameObject("RankKeys");
        keys.AddComponent<BackKey>();
        keys.AddComponent<SoundMusic>();
    }
}
