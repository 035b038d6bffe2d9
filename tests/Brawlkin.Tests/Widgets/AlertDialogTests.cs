/*
 * Opens alert dialogs in a widget scene and checks their texts, their answers and the hold they
 * place on game time. Open loads and fills a dialog and collects its answers in a list; the tests
 * then press buttons and let the scene run, because Yes and No answer only after a short delay. An
 * open dialog pauses the game, and closing it gives up only its own hold, so time stays still
 * while another screen has one.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class AlertDialogTests
{
    /// <summary>
    /// The list is returned while still empty and fills as the event fires, so a test can look at
    /// it before and after a press.
    /// </summary>
    private static (AlertDialog Dialog, List<AlertSelect> Answers) Open(Func<bool>? yesCondition = null, string yes = "Go", string no = "Stay")
    {
        var dialog = AlertDialog.Load();
        dialog.init("Title", "Message", yes, no, yesCondition);
        var answers = new List<AlertSelect>();
        dialog.alertEvent.AddListener(answers.Add);
        return (dialog, answers);
    }

    /// <summary>
    /// The path starts at the button: the shadow is its child and the front text is a child of the
    /// shadow, so a button has two labels to keep alike.
    /// </summary>
    private static string Label(Button button, string path) => button.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void InitFillsEveryTitleAndMessageAndBothLabelTextsOfAButton()
    {
        using var scene = new WidgetTestScene();
        var (dialog, _) = Open(yes: "Go", no: "");
        Assert.All(dialog.title, l => Assert.Equal("Title", l.Text));
        Assert.All(dialog.detail, l => Assert.Equal("Message", l.Text));
        Assert.Equal("Go", Label(dialog.yesBtn!, "ShadowText"));
        Assert.Equal("Go", Label(dialog.yesBtn!, "ShadowText/Text"));
        // An empty label keeps the template's own, which follows the language.
        Assert.Equal("Cancel", Label(dialog.noBtn!, "ShadowText/Text"));
        // Changed while the dialog is open: the untouched template label is translated at once,
        // but the texts given to init stay as they were.
        VexloLocalization.CurrentLanguage = "Japanese";
        Assert.Equal("キャンセル", Label(dialog.noBtn!, "ShadowText/Text"));
        Assert.Equal("Go", Label(dialog.yesBtn!, "ShadowText/Text"));
        Assert.Equal("Title", dialog.title[0].Text);
    }

    [Fact]
    public void AFalseYesConditionKeepsTheDialogOpenSilentAndTheGamePaused()
    {
        using var scene = new WidgetTestScene();
        var network = false;
        // The condition reads the local variable anew at each press, so changing it later lets the
        // same dialog accept Yes.
        var (dialog, answers) = Open(() => network);
        Assert.True(scene.Runtime.Time.IsPaused);
        dialog.btnYes();
        // Longer than the press delay, so an answer that was merely late would have shown up by
        // now.
        scene.Run(0.5f);
        Assert.Empty(answers);
        Assert.False(dialog.GameObject.IsDestroyed);
        Assert.True(scene.Runtime.Time.IsPaused);

        network = true;
        dialog.btnYes();
        scene.Run(0.5f);
        Assert.Equal(new[] { AlertSelect.Yes }, answers);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.False(scene.Runtime.Time.IsPaused);
    }

    [Theory]
    [InlineData(AlertSelect.No)]
    [InlineData(AlertSelect.Cancel)]
    public void NoAndCancelAnswerAndClose(AlertSelect which)
    {
        using var scene = new WidgetTestScene();
        // The condition is false on purpose: it bars only Yes, and the other two buttons must
        // still close the dialog.
        var (dialog, answers) = Open(() => false);
        if (which == AlertSelect.No) dialog.noBtn!.Click();
        else dialog.cancelBtn!.Click();
        scene.Run(0.5f);
        Assert.Equal(new[] { which }, answers);
        Assert.True(dialog.GameObject.IsDestroyed);
        Assert.False(scene.Runtime.Time.IsPaused);
    }

    [Fact]
    public void CancelClosesAtOnceWhileYesAndNoWaitForThePressFeedback()
    {
        using var scene = new WidgetTestScene();
        var (dialog, answers) = Open();
        dialog.btnNo();
        // No answer after 0.1 seconds but one by 0.3, which puts the press delay between the two.
        scene.Run(0.1f);
        Assert.Empty(answers);
        scene.Run(0.2f);
        Assert.Equal(new[] { AlertSelect.No }, answers);

        var (second, secondAnswers) = Open();
        second.btnCancel();
        // No time runs between the press and this check, so Cancel has to answer inside the call
        // itself.
        Assert.Equal(new[] { AlertSelect.Cancel }, secondAnswers);
    }

    [Fact]
    public void ANewDialogReplacesTheOldOneWithoutItsAnswer()
    {
        using var scene = new WidgetTestScene();
        var (first, firstAnswers) = Open();
        var (second, _) = Open();
        // Gives the replaced dialog time to be destroyed before the toast layer is searched.
        scene.Run(0.1f);
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Empty(firstAnswers);
        Assert.Same(second, Assert.Single(scene.Screen.ToastUI.GameObject.GetComponentsInChildren<AlertDialog>(includeInactive: true)));
        // The old dialog's hold must go with it; if it stayed, the game would remain paused after
        // the second one closes.
        Assert.Single(scene.Runtime.Time.Holds);
        second.btnCancel();
        Assert.False(scene.Runtime.Time.IsPaused);
    }

    [Fact]
    public void ClosingTheAlertLeavesTimeStillWhileAnotherScreenHoldsIt()
    {
        using var scene = new WidgetTestScene();
        // A second, separate hold on time: the game may run again only once both this one and the
        // dialog's are released.
        var picker = scene.Runtime.Time.Hold("weapon picker");
        var (dialog, _) = Open();
        dialog.btnCancel();
        scene.Run(0.2f);
        Assert.True(scene.Runtime.Time.IsPaused);
        var before = scene.Runtime.Time.FixedStepCount;
        scene.Run(0.5f);
        // The scene ran for half a second, yet no fixed step was counted, so the pause really
        // stops the simulation.
        Assert.Equal(before, scene.Runtime.Time.FixedStepCount);
        picker.Release();
        scene.Run(0.1f);
        Assert.True(scene.Runtime.Time.FixedStepCount > before);
    }

    [Fact]
    public void TheDialogSitsUnderTheToastLayerByLocalPlacement()
    {
        using var scene = new WidgetTestScene();
        var (dialog, _) = Open();
        Assert.Equal(scene.Screen.ToastUI.Transform, dialog.Transform.Parent);
        Assert.Equal(System.Numerics.Vector2.Zero, RectTransform.Of(dialog.GameObject).AnchoredPosition);
    }

    [Fact]
    public void AMousePressOnYesAnswersThroughTheEventSystem()
    {
        using var scene = new WidgetTestScene();
        var (dialog, answers) = Open();
        // Lets the scene run briefly before the button's place on screen is read.
        scene.Run(0.05f);
        var rect = RectTransform.Of(dialog.yesBtn!.GameObject);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the middle of the button.
        var centre = (corners[0] + corners[2]) / 2;
        // World y grows upwards while the mouse counts from the top, so the height is flipped: on
        // a screen 720 high, a centre at 200 becomes 520.
        var screen = new System.Numerics.Vector2(centre.X, scene.Runtime.ScreenHeight - centre.Y);
        var input = (ScriptedInput)scene.Runtime.Input.Backend;
        input.MousePosition = screen;
        input.MouseButtonDown = true;
        // Press and release need frames of their own, since the event system sees a click only as
        // a change from one frame to another.
        scene.Run(0.05f);
        input.MouseButtonDown = false;
        scene.Run(0.5f);
        Assert.Equal(new[] { AlertSelect.Yes }, answers);
    }
}
