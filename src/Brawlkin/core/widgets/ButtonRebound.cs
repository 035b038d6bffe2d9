using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>A ready-made pressable control: the press feedback on itself, then <see cref="onClick"/>.</summary>
public sealed class ButtonRebound : Component
{
    public UIEvent onClick { get; } = new();

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick.AddListener(btnClick);
    }

    public void btnClick() => Effect.rebound(Transform, onClick.Invoke);
}
