/*
 * Opens the notice board over a widget test scene and checks its text, its scrolling and the ways
 * to close it. The board takes the notice from the stored preference when it opens, so tests store
 * the text first; with none stored it shows a translated text of its own. Closing takes effect as
 * the scene runs, hence the short Run before each destroyed check.
 */
using Brawlkin.Core;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Tests.Widgets;

namespace Brawlkin.Tests.Economy;

public class NoticeBoardTests
{
    private static NoticeBoardCtrl Open()
    {
        NoticeBoardCtrl.Show();
        // Assert.Single also fails on a second board, so each test knows it holds the one just
        // shown.
        return Assert.Single(GameObject.FindObjectsOfType<NoticeBoardCtrl>());
    }

    [Fact]
    public void WithNoNoticeStoredTheBoardShowsItsOwnTextInTheLanguage()
    {
        using var scene = new WidgetTestScene();
        var board = Open();
        Assert.Same(scene.Screen.ToastUI.Transform, board.Transform.Parent);
        Assert.Equal(VexloLocalization.GetTranslationText(NoticeBoardView.NoNoticeKey), board.detail!.Text);
        // The board stays open through the change, so its own text has to follow the language
        // without being shown again.
        VexloLocalization.CurrentLanguage = "Japanese";
        Assert.Equal(VexloLocalization.GetTranslationText(NoticeBoardView.NoNoticeKey), board.detail.Text);

        BackKey.Back(); // Escape
        scene.Run(0.1f);
        Assert.True(board.IsDestroyed);
    }

    [Fact]
    public void TheStoredNoticeShowsAsPlainTextAndStaysThroughALanguageChange()
    {
        using var scene = new WidgetTestScene();
        const string notice = "<color=#FF0000>Server</color> maintenance tonight.\nSee you soon!";
        scene.Runtime.Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, notice);
        var board = Open();
        scene.Run(0.1f);
        Assert.Equal(notice, board.detail!.Text);
        // With rich text off, the colour tags appear as typed and cannot style the label.
        Assert.False(board.detail.RichText);
        VexloLocalization.CurrentLanguage = "Chinese";
        scene.Run(0.1f);
        Assert.Equal(notice, board.detail.Text);
    }

    [Fact]
    public void ALongNoticeGrowsItsTextToScrollAndTheBoardCloses()
    {
        using var scene = new WidgetTestScene();
        scene.Runtime.Prefs.SetString(Constants.PR_KEY_NOTICE_TEXT, string.Join("\n", Enumerable.Range(1, 40).Select(i => $"Line {i}")));
        var board = Open();
        scene.Run(0.1f);
        var view = board.GetComponentInChildren<ScrollRect>()!.Viewport!;
        // Forty lines must make the text more than twice as tall as the viewport, which leaves the
        // scroll view something to scroll.
        Assert.True(board.detail!.RectTransform.Height > view.Height * 2, "the notice is taller than the view");

        board.close();
        scene.Run(0.1f);
        Assert.True(board.IsDestroyed);
    }
}
