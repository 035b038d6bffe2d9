/*
 * Checks the short messages that rise on the toast layer and then destroy themselves. showNotices
 * creates a toast from a key, from a key with a default and values, or under a given parent, and
 * returns it so that its text and position can be read. The tests advance time with scene.Run and
 * see that toasts are independent of the game's pause and of one another.
 */
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

public class NoticeMessageTests
{
    [Fact]
    public void AToastRisesOnRealTimeWhileThePauseHoldsAndThenGoes()
    {
        using var scene = new WidgetTestScene();
        var hold = scene.Runtime.Time.Hold("dialog");
        var toast = NoticeMessage.showNotices("UI/VideoLoading");
        var rect = RectTransform.Of(toast.GameObject);
        var start = rect.AnchoredY;
        Assert.True(start < 0, "a toast starts below the middle");
        Assert.Equal(scene.Screen.ToastUI.Transform, toast.Transform.Parent);
        scene.Run(0.5f);
        // With a start of -100 the range is -20 to -0.01: at least 80 percent of the way, yet not
        // arrived. The curve leaves (1 - 0.5)^5, about 3 percent, or -3.1.
        Assert.InRange(rect.AnchoredY, start * 0.2f, -0.01f); // quintic ease-out: most of the way at half time
        scene.Run(0.6f);
        Assert.True(toast.GameObject.IsDestroyed);
        // The game is still paused here, so game time cannot have moved or ended the toast.
        Assert.True(scene.Runtime.Time.IsPaused);
        hold.Release();
    }

    [Fact]
    public void TheToastShowsTheKeysTextInTheCurrentLanguage()
    {
        using var scene = new WidgetTestScene("Japanese");
        var toast = NoticeMessage.showNotices("UI/VideoLoading");
        Assert.Equal("動画を読み込み中です。しばらくしてからもう一度お試しください。", toast.content!.Text);
    }

    /// <summary>
    /// A known key's text wins over the default. In the last row {3} has no value, and the whole
    /// text stays unfilled, {0} included.
    /// </summary>
    [Theory]
    [InlineData("UI/FreeKey1", "{0}", new object[] { 2, 5 }, "Free in 2d 5h")]
    [InlineData("No/SuchKey", "{0} of {1}", new object[] { 3, 4 }, "3 of 4")]
    [InlineData("No/SuchKey", "{0} and {3}", new object[] { 3 }, "{0} and {3}")]
    public void AFormattedToastFillsTheKeysTextOrTheDefault(string key, string fallback, object[] values, string expected)
    {
        using var scene = new WidgetTestScene();
        var toast = NoticeMessage.showNotices(key, fallback, values);
        Assert.Equal(expected, toast.content!.Text);
    }

    [Fact]
    public void SeveralToastsLiveAtOnceAndSetMessageReplacesTheText()
    {
        using var scene = new WidgetTestScene();
        var a = NoticeMessage.showNotices(scene.Screen.ToastUI.Transform, "one");
        var b = NoticeMessage.showNotices(scene.Screen.ToastUI.Transform, "two");
        b.setMessage("three");
        scene.Run(0.3f);
        Assert.False(a.GameObject.IsDestroyed);
        Assert.False(b.GameObject.IsDestroyed);
        Assert.Equal("three", b.content!.Text);
        Assert.Equal(System.Numerics.Vector2.One, b.Transform.LocalScale);
    }
}
