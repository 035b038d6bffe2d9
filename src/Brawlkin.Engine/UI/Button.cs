namespace Brawlkin.Engine;

/// <summary>A pressable control: <see cref="OnClick"/> runs for each accepted click while interactable.</summary>
public sealed class Button : Selectable
{
    public UIEvent OnClick { get; } = new();

    protected override void Press(PointerEventData e) => OnClick.Invoke();

    /// <summary>Clicks the button from code, as a press would (nothing happens while it is not interactable).</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
