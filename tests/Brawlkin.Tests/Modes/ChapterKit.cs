/*
 * Builds an EconomyKit, reaches the runtime, save and toast layer through it, and uninstalls
 * ChapterManager and MapManager around its lifetime, so chapter state from one test does not reach
 * the next.
 */
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Tests.Economy;

namespace Brawlkin.Tests.Modes;

/// <summary>The reward screens' test ground (<see cref="EconomyKit"/>) with the chapter rules started afresh on the game's chapter table.</summary>
internal sealed class ChapterKit : IDisposable
{
    public ChapterKit(bool load = true)
    {
        Forget();
        Economy = new EconomyKit(load);
        // Repeated because building EconomyKit may itself bring in one of these managers; a test
        // has to start without it.
        Forget();
    }

    public EconomyKit Economy { get; }
    public GameRuntime Runtime => Economy.Runtime;
    public Brawlkin.Core.SaveData Save => Economy.Save;
    public ChapterManager Chapters => ChapterManager.getInstance();
    public Transform Layer => Economy.Screen.ToastUI.Transform;

    public static ChapterConfig.Chapter Chapter(int id) => Brawlkin.Core.ConfigsManager.getInstance().chapterConfig.getChapter(id);

    public void Run(float seconds) => Economy.Run(seconds);

    public void Dispose()
    {
        Forget();
        Economy.Dispose();
    }

    private static void Forget()
    {
        ChapterManager.Install(null);
        MapManager.Install(null);
    }
}
