using System.Text;

namespace Brawlkin.Engine;

public enum InputLineType { SingleLine, MultiLine }

/// <summary>
/// A text box: a click focuses it, then typed characters (any script, CJK included) are added at the
/// end up to <see cref="CharacterLimit"/> characters (0 for none; a character is a Unicode scalar, so a
/// pair of surrogates is never split), Backspace removes the last one, Enter ends a single line (or
/// breaks a multi-line one) and Escape or a press elsewhere ends the edit. Typed tags are shown as
/// typed, never read as markup.
/// </summary>
public sealed class InputField : Selectable
{
    private const float BlinkPeriod = 1.06f;

    private string _text = "";
    private Label? _label;
    private Graphic? _placeholder;
    private int _limit;

    public UIEvent<string> OnValueChanged { get; } = new();
    public UIEvent<string> OnEndEdit { get; } = new();

    public InputLineType LineType { get; set; }

    /// <summary>The label that shows the text.</summary>
    public Label? TextLabel
    {
        get => _label;
        set
        {
            _label = value;
            if (_label is not null) _label.RichText = false;
            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Refresh();
        }
    }

    public int CharacterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            SetText(_text, true);
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public bool IsFocused => GameObject is not null && Runtime.UI.Events.Focused == this;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField() => Runtime.UI.Events.Focus(this);

    public void DeactivateInputField()
    {
        if (IsFocused) Runtime.UI.Events.Focus(null);
    }

    protected override void Press(PointerEventData e) => ActivateInputField();

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (LineType == InputLineType.SingleLine && value.AsSpan().IndexOfAny('\n', '\r') >= 0)
            value = value.Replace("\r", "").Replace("\n", "");
        value = Truncate(value, _limit);
        if (value == _text) return;
        _text = value;
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    /// <summary>The text cut to at most <paramref name="limit"/> Unicode scalars (0 keeps it whole).</summary>
    public static string Truncate(string text, int limit)
    {
        if (limit <= 0) return text;
        var count = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (count == limit) return text[..i];
            i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            count++;
        }
        return text;
    }

    /// <summary>The number of Unicode scalars in a text.</summary>
    public static int CountCharacters(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes()) count++;
        return count;
    }

    /// <summary>Typing while focused; called by the UI each frame, right after the pointer events.</summary>
    internal void ProcessKeyboard(InputSystem input)
    {
        var typed = input.TypedText;
        if (typed.Length > 0) Append(typed);
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0) RemoveLast();
        if (input.GetKeyDown(Key.Enter))
        {
            if (LineType == InputLineType.MultiLine) Append("\n");
            else
            {
                DeactivateInputField();
                return;
            }
        }
        if (input.GetKeyDown(Key.Escape))
        {
            DeactivateInputField();
            return;
        }
        if (_label is not null) _label.ShowCaret = Runtime.Time.UnscaledTime % BlinkPeriod < BlinkPeriod / 2;
    }

    private void Append(string typed)
    {
        var room = _limit <= 0 ? int.MaxValue : _limit - CountCharacters(_text);
        if (room <= 0) return;
        var added = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            if (room == 0) break;
            var newline = rune.Value == '\n' && LineType == InputLineType.MultiLine;
            if (!newline && (Rune.IsControl(rune) || rune.Value == 0x7F)) continue;
            added.Append(rune.ToString());
            room--;
        }
        if (added.Length > 0) SetText(_text + added, true);
    }

    private void RemoveLast()
    {
        var cut = _text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
        SetText(_text[..cut], true);
    }

    internal void EndEdit()
    {
        if (_label is not null) _label.ShowCaret = false;
        OnEndEdit.Invoke(_text);
    }

    private void Refresh()
    {
        if (_label is not null) _label.Text = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }
}
