/*
 * Drives the comment prompt, the feedback form and the real-name form through a booted home
 * screen, by clicks and typed text, and checks toasts, files and log lines. Each test gets its own
 * temporary profile directory and its own list of captured log lines, because xUnit builds a new
 * instance of the class per test case. Home boots a kit on that directory, OpenForm opens the
 * real-name form through the debug panel, and Count and AssertTypedValuesWentNowhere read the log
 * afterwards. Kits are disposed inside the tests, so Dispose can then stop the capture and delete
 * the directory.
 */
using System.Text.Json;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Services;
using Brawlkin.Tests.Shell;

namespace Brawlkin.Tests.Services;

/// <summary>
/// The rate-the-game prompt and its road from the home page, the feedback form and its file, and the real-name
/// form: their input limits, the answers that count, and that what is typed into the form goes nowhere.
/// </summary>
public sealed class ServiceDialogTests : IDisposable
{
    private const string Form = "Canvas/ToastUI/AntiAddictionDialog/Frame/Panel/";
    private const string Feedback = "Canvas/ToastUI/FeedbackDialog/Frame/Panel/";
    private const string Comment = "Canvas/ToastUI/CommentDialog/Frame/Panel/";

    private readonly string _profile = Directory.CreateTempSubdirectory("brawlkin-dialogs-").FullName;
    private readonly List<string> _lines = new();
    private readonly IDisposable _capture;

    /// <summary>
    /// Capture starts in the constructor, before a test boots a runtime, so boot lines are kept
    /// too. Readers of _lines take the same lock.
    /// </summary>
    public ServiceDialogTests() => _capture = Log.Capture((_, line) =>
    {
        lock (_lines) _lines.Add(line);
    });

    public void Dispose()
    {
        _capture.Dispose();
        Directory.Delete(_profile, true);
    }

    /// <summary>
    /// Booting twice with the same _profile carries saved state from one run to the next. The debug
    /// option is needed because OpenForm clicks the debug panel, and the extra run lets a dialog
    /// opened by the home page finish its show effect before it is clicked.
    /// </summary>
    private ShellKit Home(Action<GameRuntime>? before = null)
    {
        var kit = ShellKit.Home(debug: true, before: before, profile: _profile);
        kit.Run(ShowLayerEffect.Duration);
        return kit;
    }

    /// <summary>
    /// Goes through a click and the keyboard rather than setting Text, so the field's own input
    /// handling is exercised; the 0.05 s gives it frames to take the text in.
    /// </summary>
    private static void Type(ShellKit kit, string field, string text)
    {
        kit.Click(field);
        kit.Input.Type(text);
        kit.Run(0.05f);
    }

    /// <summary>
    /// Gives null when no notice is up, so a comparison with the expected text fails cleanly
    /// instead of throwing.
    /// </summary>
    private static string? Toast() => GameObject.FindObjectsOfType<NoticeMessage>().LastOrDefault()?.content?.Text;

    private static string Text(string key) => VexloLocalization.GetTranslationText(key);

    /// <summary>
    /// Passed to Home as the step that runs before the page loads, so the flag is already in the
    /// save when the page decides whether to offer the prompt.
    /// </summary>
    private static void Due(GameRuntime _) => SaveData.getInstance().Change(s => s.settingSaveData.canComment = true);

    [Fact]
    public void TheHomePageOffersADuePromptOnceARunAndNeverAfterItIsAnswered()
    {
        using (var kit = Home(Due))
        {
            Assert.NotNull(GameObject.FindObjectOfType<CommentDialogCtrl>());
            kit.Press(Key.Escape); // put away unanswered
            Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>());
            // Reloading the scene keeps the same runtime, so canComment is still set and only the
            // once-a-run limit can hold the prompt back.
            kit.Runtime.Scenes.LoadScene(HomeScene.Name);
            kit.Run(0.2f);
            Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>()); // once a run
        }
        // A new runtime on the same profile starts a new run: the unanswered prompt comes back,
        // and this time it is answered.
        using (var next = Home(Due))
        {
            next.Click(Comment + "LikeBtn");
            Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>());
            Assert.True(CommentManager.hasCommented());
        }
        // Due is not called again here. The callback only checks, before the page loads, that the
        // answer given in the previous run was read back from the profile.
        using var later = Home(_ => Assert.True(CommentManager.hasCommented()));
        Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>());
    }

    [Fact]
    public void APromptThatIsNotDueIsNotOffered()
    {
        using var kit = Home();
        Assert.False(CommentManager.canComment());
        Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>());
    }

    /// <summary>
    /// The limit counts characters after trimming: "  abcd  " is 8 long but 4 once trimmed, so it
    /// is refused, while the five Chinese characters are kept although they take 15 bytes in UTF-8.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("abcd", false)]
    [InlineData("  abcd  ", false)] // spaces at either end do not count
    [InlineData("abcde", true)]
    [InlineData("打得很开心", true)]
    public void FeedbackLongerThanFourCharactersIsKeptAndShorterIsRefused(string text, bool kept)
    {
        using var kit = Home(Due);
        // Disliking also counts as an answer. It closes the prompt and opens the feedback form,
        // which then needs its own show effect to run out before it is used.
        kit.Click(Comment + "UnlikeBtn");
        Assert.True(CommentManager.hasCommented());
        Assert.Null(GameObject.FindObjectOfType<CommentDialogCtrl>());
        kit.Run(ShowLayerEffect.Duration);
        if (text.Length > 0) Type(kit, Feedback + "InputContent", text);
        kit.Click(Feedback + "SubmitBtn");
        var file = Path.Combine(_profile, FeedbackFile.FileName);
        // A refused text leaves the form open for another try and creates no file; a kept one
        // closes the form.
        Assert.Equal(!kept, GameObject.FindObjectOfType<FeedbackDialogCtrl>() is not null);
        Assert.Equal(kept, File.Exists(file));
        if (!kept)
        {
            Assert.Equal(Text(FeedbackDialogCtrl.TooShortKey), Toast());
            return;
        }
        Assert.Equal(string.Format(Text(FeedbackDialogCtrl.KeptKey), file), Toast());
        // Assert.Single returns the only line, so this also proves that one submit wrote exactly
        // one entry.
        var entry = JsonDocument.Parse(Assert.Single(File.ReadAllLines(file))).RootElement;
        Assert.Equal((text, "5.0.3"), (entry.GetProperty("text").GetString(), entry.GetProperty("version").GetString()));
        lock (_lines) Assert.DoesNotContain(_lines, l => l.Contains(text, StringComparison.Ordinal));
    }

    [Fact]
    public void TheFeedbackFileHoldsOneEscapedCappedEntryALineAndSaysWhenItCannotKeepOne()
    {
        var now = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        // Written raw, the line breaks would split this text and its middle would read as an entry
        // of its own. Two appends must still give two lines, and parsing the first must give back
        // the same string.
        var forged = "nice\n{\"text\":\"forged\"}\r\n\"quoted\" \\ tab\t";
        Assert.True(FeedbackFile.TryAppend(_profile, forged, now, out var path));
        // The text is 50 characters over the cap; it is cut to MaxCharacters and still kept, not
        // refused.
        Assert.True(FeedbackFile.TryAppend(_profile, new string('长', FeedbackFile.MaxCharacters + 50), now, out _));
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Equal(forged, JsonDocument.Parse(lines[0]).RootElement.GetProperty("text").GetString());
        // The time is written as year, month, day and hour run together, with colons only before
        // minutes and seconds: 2024-05-06 07:08:09 becomes 2024050607:08:09.
        Assert.Equal("2024050607:08:09", JsonDocument.Parse(lines[0]).RootElement.GetProperty("time").GetString());
        Assert.Equal(FeedbackFile.MaxCharacters, JsonDocument.Parse(lines[1]).RootElement.GetProperty("text").GetString()!.Length);

        // One-byte characters bring the file to exactly MaxFileBytes, so the limit already refuses
        // an append at that size.
        File.WriteAllText(path, new string('x', (int)FeedbackFile.MaxFileBytes));
        Assert.False(FeedbackFile.TryAppend(_profile, "one more thing", now, out _)); // full
        // A missing directory and a null one both give false rather than an exception.
        Assert.False(FeedbackFile.TryAppend(Path.Combine(_profile, "no", "such"), "hello there", now, out _));
        Assert.False(FeedbackFile.TryAppend(null, "hello there", now, out _));
    }

    [Fact]
    public void TheRealNameFormAsksForTheNameThenTheNumberThenTheChannelAndPassingClosesIt()
    {
        using var kit = Home();
        OpenForm(kit);
        kit.Click(Form + "SubmitBtn");
        Assert.Equal(Text(AntiAddictionDialogCtrl.NameEmptyKey), Toast());
        Assert.Single(GameObject.FindObjectsOfType<NoticeMessage>()); // only the name is asked for
        // Taken as a baseline because the counter need not be zero here; the checks below compare
        // against it.
        var asked = OppoSDK.VerificationsAsked;
        Type(kit, Form + "NameTf", "张三丰");
        kit.Click(Form + "SubmitBtn");
        Assert.Equal(Text(AntiAddictionDialogCtrl.IdCardEmptyKey), Toast());
        // The missing number is caught by the form itself, so the channel has not been asked yet.
        Assert.Equal(asked, OppoSDK.VerificationsAsked);
        Type(kit, Form + "IdCardTf", "11010519491231002X");
        kit.Click(Form + "SubmitBtn");
        Assert.Equal(asked + 1, OppoSDK.VerificationsAsked);
        // The form stays open while the answer is pending; it comes after DefaultVerifySeconds,
        // and the 0.1 s is margin.
        Assert.NotNull(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds + 0.1f);
        Assert.Null(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        Assert.Equal(1, Count("实名认证成功回调 - " + SimulatedGameSdk.PassedMessage));
        AssertTypedValuesWentNowhere(kit);
    }

    [Fact]
    public void AFailedCheckKeepsTheFormOpenAndSaysSoAndOnlyTheLatestSubmitsAnswerCounts()
    {
        using var kit = Home(r => r.GetSystem<SimulatedGameSdk>()!.Settings.verifySucceeds = false);
        var form = OpenForm(kit);
        Type(kit, Form + "NameTf", "Jane Roe");
        Type(kit, Form + "IdCardTf", "123456789012345678");
        kit.Click(Form + "SubmitBtn");
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds + 0.1f);
        Assert.NotNull(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        Assert.Equal(Text(AntiAddictionDialogCtrl.FailedKey), Toast());
        Assert.Equal(1, Count($"实名认证失败回调 - {SimulatedGameSdk.FailedMessage}, code - {SimulatedGameSdk.FailedCode}"));

        // Two submits, the first failing and the second passing: the first's answer is left alone.
        var sdk = kit.Runtime.GetSystem<SimulatedGameSdk>()!;
        // With D for DefaultVerifySeconds, the first submit is D/2 + 0.6 s old at the next check
        // and the second D/2 + 0.1 s. Only the first has been answered as long as D lies between
        // 0.2 and 1.2, so keep to that range when changing it.
        form.submit();
        kit.Run(0.5f);
        form.submit();
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds / 2 + 0.1f); // the first answers: a failure, for an earlier submit
        // Still 1 from the clicked submit above: the stale failure added no line.
        Assert.Equal(1, Count("实名认证失败回调"));
        // Switched between the two answers, so the test relies on the simulated channel reading
        // the setting when it answers, not when it is asked.
        sdk.Settings.verifySucceeds = true;
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds);
        Assert.Null(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        Assert.Equal(1, Count("实名认证成功回调"));
        AssertTypedValuesWentNowhere(kit, "Jane Roe", "123456789012345678");
    }

    [Fact]
    public void AnAnswerAfterTheFormIsGoneIsLeftAlone()
    {
        using var kit = Home();
        var form = OpenForm(kit);
        // Any non-empty values get past the form's own checks, so submit reaches the channel.
        form.nameTf!.Text = "A";
        form.idCardTf!.Text = "1";
        form.submit();
        kit.Click(Form + "CancelBtn");
        Assert.Null(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        kit.Run(ChannelSimulationSettings.DefaultVerifySeconds + 0.1f);
        Assert.Equal(0, Count("实名认证成功回调"));
        // Shows that the channel's answer did arrive, so the zero above means the closed form
        // ignored it and not that nothing came.
        Assert.Equal(1, Count("调用onVerifiedSuccess"));
    }

    /// <summary>The debug panel is the form's only door.</summary>
    private static AntiAddictionDialogCtrl OpenForm(ShellKit kit)
    {
        Assert.Null(GameObject.FindObjectOfType<AntiAddictionDialogCtrl>());
        kit.Click("Canvas/DebugPanel/DebugTab");
        kit.Click("Canvas/DebugPanel/Page/RealNameBtn");
        kit.Run(ShowLayerEffect.Duration);
        return GameObject.FindObjectOfType<AntiAddictionDialogCtrl>() ?? throw new InvalidOperationException("the form did not open");
    }

    /// <summary>
    /// Matches a part of the line, so a bare prefix counts lines whatever message or code follows
    /// it.
    /// </summary>
    private int Count(string part)
    {
        lock (_lines) return _lines.Count(l => l.Contains(part, StringComparison.Ordinal));
    }

    private void AssertTypedValuesWentNowhere(ShellKit kit, string name = "张三丰", string id = "11010519491231002X")
    {
        // Flushes the preferences first, so a typed value held only in memory would be on disk
        // when the profile's files are searched.
        kit.Runtime.Prefs.Save();
        lock (_lines) Assert.DoesNotContain(_lines, l => l.Contains(name, StringComparison.Ordinal) || l.Contains(id, StringComparison.Ordinal));
        foreach (var file in Directory.EnumerateFiles(_profile, "*", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            Assert.DoesNotContain(name, text);
            Assert.DoesNotContain(id, text);
        }
    }
}
