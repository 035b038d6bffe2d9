using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Shows a settings switch's state with two objects, one for on and one for off, and tells its listeners.</summary>
public sealed class SettingToggle : Component
{
    public UIEvent on { get; } = new();
    public UIEvent off { get; } = new();
    public GameObject? onBtn;
    public GameObject? offBtn;

    private Toggle? _toggle;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(Changed);
        Show(_toggle?.IsOn ?? false);
    }

    private void Changed(bool isOn)
    {
        (isOn ? on : off).Invoke();
        Show(isOn);
    }

    private void Show(bool isOn)
    {
        onBtn?.SetActive(isOn);
        offBtn?.SetActive(!isOn);
    }
}
