using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The channel game SDK: the bridge's callback proxy (answers on the SDK's thread, actions on the main thread,
/// only the latest actions), the simulated SDK behind it, the exit road that saves before quitting, the
/// leisure page's toast, and the home page's real-name check, done only once it passes.
/// </summary>
public sealed class ChannelSdkTests
{
    private static SimulatedGameSdk Sdk(GameRuntime runtime) => runtime.GetSystem<SimulatedGameSdk>()!;

    [Fact]
    public void AnAnswerBeforeAnyActionOnlyLogsAndActionsRunOnlyOnTheMainThread()
    {
        using var t = new GameTest();
        OppoSDK.Init();
        AdKit.OnAnotherThread(() => OppoSDK.pcb.Invoke("onExit"));
        Assert.Equal(1, t.Count("调用onExit"));
        var ran = new List<(string What, int Thread)>();
        OppoSDK.pcb.OnExit = () => ran.Add(("exit", Environment.CurrentManagedThreadId));
        OppoSDK.pcb.OnVerifiedFailed = (msg, code) => ran.Add(($"failed {msg} {code}", Environment.CurrentManagedThreadId));
        AdKit.OnAnotherThread(() =>
        {
            OppoSDK.pcb.Invoke("onExit");
            OppoSDK.pcb.Invoke("onVerifiedFailed", "no", 7);
        });
        Assert.Empty(ran);
        t.Frames(1);
        var main = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("exit", main), ("failed no 7", main) }, ran);
        Assert.Equal((1, 1), (t.Count("调用onVerifiedFailed"), OppoSDK.VerificationsAnswered));
    }

    [Fact]
    public void TwoChecksInARowAnswerBothToTheSecondsActions()
    {
        using var t = new GameTest();
        SimulatedGameSdk.Install(t.Runtime, new ChannelSimulationSettings { verifyDelaySeconds = 0.2f });
        OppoSDK.Init();
        var heard = new List<string>();
        OppoSDK.Verify(msg => heard.Add("first " + msg), (_, _) => heard.Add("first failed"));
        t.Frames(1);
        OppoSDK.Verify(msg => heard.Add("second " + msg), (_, _) => heard.Add("second failed"));
        Assert.True(OppoSDK.VerificationPending);
        t.Frames(5);
        Assert.Equal(new[] { "second " + SimulatedGameSdk.PassedMessage, "second " + SimulatedGameSdk.PassedMessage }, heard);
        Assert.False(OppoSDK.VerificationPending);
        Assert.Equal(2, t.Count("调用onVerifiedSuccess"));
    }

    [Fact]
    public void WithoutAChannelSdkExitIsAgreedAndACheckFails()
    {
        using var t = new GameTest();
        var heard = new List<string>();
        OppoSDK.Exit(() => heard.Add("exit"));
        OppoSDK.Verify(_ => heard.Add("passed"), (msg, code) => heard.Add($"{msg} {code}"));
        t.Frames(1);
        Assert.Equal(new[] { "exit", $"{OppoSDK.NoChannelMessage} {OppoSDK.NoChannelCode}" }, heard);
    }

    [Fact]
    public void TheExitButtonAndTheCloseButtonSaveEverythingBeforeQuitting()
    {
        var folder = Directory.CreateTempSubdirectory("brawlkin-exit-").FullName;
        try
        {
            var roads = new Action<ShellKit>[] { kit => kit.Click("Canvas/TopToolbar/ExitBtn"), kit => kit.Runtime.Device.RequestClose() };
            foreach (var road in roads)
            {
                var prefs = Path.Combine(folder, $"prefs-{Array.IndexOf(roads, road)}.json");
                using var kit = ShellKit.Home(prefsPath: prefs);
                // A date setter does not save by itself: only the exit's save writes it.
                var opened = new DateTime(2024, 3, 4, 5, 6, 7, DateTimeKind.Local);
                SaveData.getInstance().silverBoxTime = opened;
                kit.Run(0.1f);
                Assert.DoesNotContain("2024030405:06:07", File.ReadAllText(prefs));
                road(kit);
                kit.Runtime.Frames(2);
                Assert.True(kit.Runtime.Device.QuitRequested);
                Assert.Contains("2024030405:06:07", File.ReadAllText(prefs));
                Assert.True(kit.Runtime.Scenes.ActiveSceneName == HomeScene.Name);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheChannelIsAskedFirstAndTheGameQuitsOnlyOnItsAnswer()
    {
        using var kit = ShellKit.Home();
        TopToolbarCtrl.QuitGame();
        Assert.False(kit.Runtime.Device.QuitRequested);
        kit.Runtime.Frames(1);
        Assert.True(kit.Runtime.Device.QuitRequested);
    }

    [Fact]
    public void TheLeisureButtonSaysThePageIsNotHere()
    {
        using var kit = ShellKit.Home();
        kit.Click("Canvas/TopToolbar/JumpBtn");
        var toast = Assert.Single(GameObject.FindObjectsOfType<NoticeMessage>());
        Assert.Equal(VexloLocalization.GetTranslationText(SimulatedGameSdk.LeisureNoneKey), toast.content!.Text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheHomePagesRealNameCheckCountsAsDoneOnlyOnceItPasses(bool passes, int marked)
    {
        using var kit = ShellKit.Home(before: r =>
        {
            r.Prefs.DeleteKey(HomePageCtrl.VerifiedKey);
            Sdk(r).Settings.verifySucceeds = passes;
        });
        Assert.False(kit.Runtime.Prefs.HasKey(HomePageCtrl.VerifiedKey)); // not when the check starts
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds + 0.1f);
        Assert.Equal(marked, kit.Runtime.Prefs.GetInt(HomePageCtrl.VerifiedKey));
        Assert.Equal(passes ? 1 : 0, kit.Runtime.Prefs.HasKey(HomePageCtrl.VerifiedKey) ? 1 : 0);
        // A failed check is asked again at the next visit.
        var asked = OppoSDK.VerificationsAsked;
        kit.Runtime.Scenes.LoadScene(HomeScene.Name);
        kit.Run(0.1f);
        Assert.Equal(passes ? asked : asked + 1, OppoSDK.VerificationsAsked);
    }
}
