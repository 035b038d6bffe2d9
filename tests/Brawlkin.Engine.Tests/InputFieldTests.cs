/*
 * Types into a text field through scripted input and checks what it keeps, shows and reports.
 * Field puts a single field at the canvas centre, so a click at zero focuses it. Typed text and
 * keys wait in the input backend until a frame runs, so each typing test queues input, runs a
 * frame and only then reads the field.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

public class InputFieldTests
{
    private static (GameRuntime, InputField) Field(int limit, InputLineType type = InputLineType.SingleLine)
    {
        var rt = TestRuntime.Create();
        var root = UIBuilder.Canvas().RectTransform;
        var field = UIBuilder.InputField(root, "Name", "name", Vector2.Zero, new Vector2(400, 80), type, limit);
        return (rt, field);
    }

    /// <summary>
    /// "ab😀" counts as 3 towards the limit although its string Length is 4. A limit of 0 means no
    /// limit, as the last row shows.
    /// </summary>
    [Theory]
    [InlineData("你好世界", 3, "你好世")]
    [InlineData("こんにちは", 5, "こんにちは")]
    [InlineData("ab😀cd", 3, "ab😀")]  // a surrogate pair is one character and is never split
    [InlineData("繁體中文名字", 0, "繁體中文名字")]
    public void TypedTextStopsAtTheLimitCountedInCharacters(string typed, int limit, string expected)
    {
        var (rt, field) = Field(limit);
        using var _ = rt;
        rt.Click(Vector2.Zero);
        Assert.True(field.IsFocused);
        rt.Mouse().Type(typed);
        rt.Frame(GameTime.FixedStep);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected, field.TextLabel!.Text);
    }

    [Fact]
    public void TypingNeedsFocusAndBackspaceRemovesAWholeCharacter()
    {
        var (rt, field) = Field(10);
        using var _ = rt;
        // Typed without focus, this text is dropped and not kept for later: it does not turn up
        // after the click below.
        rt.Mouse().Type("lost");
        rt.Frame(GameTime.FixedStep);
        Assert.Equal("", field.Text);
        rt.Click(Vector2.Zero);
        rt.Mouse().Type("名😀");
        rt.Frame(GameTime.FixedStep);
        // Down for one frame and then released, so exactly one deletion happens. Removing a single
        // char would leave half of the surrogate pair behind.
        rt.Mouse().SetKey(Key.Backspace, true);
        rt.Frame(GameTime.FixedStep);
        rt.Mouse().SetKey(Key.Backspace, false);
        rt.Frame(GameTime.FixedStep);
        Assert.Equal("名", field.Text);
    }

    [Fact]
    public void EnterEndsASingleLineAndBreaksAMultiLineField()
    {
        var (rt, field) = Field(0);
        using (rt)
        {
            var ended = new List<string>();
            field.OnEndEdit.AddListener(ended.Add);
            rt.Click(Vector2.Zero);
            rt.Mouse().Type("ok");
            // Text and Enter arrive in the same frame, and the text has to be applied first for
            // the end event to carry "ok".
            rt.Mouse().SetKey(Key.Enter, true);
            rt.Frame(GameTime.FixedStep);
            Assert.False(field.IsFocused);
            Assert.Equal(new[] { "ok" }, ended);
        }
        var (rt2, multi) = Field(0, InputLineType.MultiLine);
        using (rt2)
        {
            rt2.Click(Vector2.Zero);
            rt2.Mouse().Type("a");
            rt2.Mouse().SetKey(Key.Enter, true);
            rt2.Frame(GameTime.FixedStep);
            Assert.True(multi.IsFocused);
            Assert.Equal("a\n", multi.Text);
        }
    }

    [Fact]
    public void SetByCodeTheTextIsCutToTheLimitAndTypedTagsStayText()
    {
        var (rt, field) = Field(4);
        using var _ = rt;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.Text = "决斗场景很好";
        Assert.Equal("决斗场景", field.Text);
        // Lifts the limit of four, which would otherwise cut the tag string below.
        field.CharacterLimit = 0;
        field.Text = "<color=#FF0000>x</color>";
        Assert.False(field.TextLabel!.RichText);
        // Setting the text from code raises the change event too, once per assignment and with the
        // text after the cut.
        Assert.Equal(new[] { "决斗场景", "<color=#FF0000>x</color>" }, changes);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        var (rt, field) = Field(0);
        using var _ = rt;
        rt.Click(Vector2.Zero);
        // Well outside the field, which reaches only 200 sideways and 40 up or down from the
        // centre.
        rt.Click(new Vector2(700, 400));
        Assert.False(field.IsFocused);
    }
}
