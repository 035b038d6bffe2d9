using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Economy;

/// <summary>
/// The home screen on a fake clock with the shipped activity tables, driven by the mouse, with the paths of the
/// activity entrances and pages. Reward dialogs opened by a collection are closed again, so the next click reaches
/// the page under them.
/// </summary>
internal sealed class ActivityPageKit : IDisposable
{
    public const string NeZhaEntrance = "Canvas/Home/" + NeZhaEntranceView.Name;
    public const string CardMasterEntrance = "Canvas/Home/" + CardMasterEntranceView.Name;
    public const string NeZhaPage = "Canvas/Activities/" + NeZhaActivityPageView.Name;
    public const string CardMasterPage = "Canvas/Activities/" + CardMasterActivityPageView.Name;
    public const string CardMasterRows = CardMasterPage + "/TaskList/Viewport/Content";

    public ActivityPageKit(string language = "English", Action<GameRuntime>? before = null)
    {
        Clock = new FakeClock(GameTest.Start);
        Shell = ShellKit.Home(language: language, before: r =>
        {
            r.Clock = Clock;
            before?.Invoke(r);
        });
        // The entrances' first animations, and the simulated ads' first load.
        Shell.Run(2f);
    }

    public ShellKit Shell { get; }
    public FakeClock Clock { get; }
    public GameRuntime Runtime => Shell.Runtime;
    public int Gold => GoldManager.getInstance().getGold();

    public static string Tab(int day) => $"{NeZhaPage}/Tabs/Tab{day}";
    public static string Card(int day, int slot) => $"{Tab(day)}/Cards/Card{slot}/Face";
    public static string Point(int slot) => $"{NeZhaPage}/Progress/Points/RewardPoint{slot}";
    public static string Row(int task) => $"{CardMasterRows}/Task{task}/Edge/Face";

    public static bool Active(string path) => GameObject.Find(path) is { ActiveInHierarchy: true };

    public static string Text(string path) =>
        GameObject.Find(path)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException($"no label at \"{path}\"");

    public static string Caption(string buttonPath) => Text(buttonPath + "/Face/Label");

    public static bool Interactable(string path) => GameObject.Find(path)!.GetComponent<Button>()!.Interactable;

    public void Click(string path)
    {
        Shell.Click(path);
        foreach (var dialog in GameObject.FindObjectsOfType<GetItemDialogCtrl>()) dialog.GameObject.Destroy();
        Runtime.Frames(1);
    }

    public void Run(float seconds) => Shell.Run(seconds);

    /// <summary>Opens the NeZha page from its entrance: the click animation, then the page a tenth of a second later.</summary>
    public void OpenNeZha()
    {
        Click(NeZhaEntrance);
        Run(0.2f);
    }

    public void OpenCardMaster()
    {
        Click(CardMasterEntrance);
        // The list places its rows when it is first drawn or touched; a headless run draws nothing, so a touch
        // beside the rows places them before a click is aimed at one.
        Click(CardMasterPage + "/Hint");
    }

    /// <summary>The toast on screen now.</summary>
    public static string Toast() => GameObject.FindObjectsOfType<NoticeMessage>().Last().content!.Text;

    public void Dispose() => Shell.Dispose();
}
