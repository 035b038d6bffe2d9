using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The base of localized screen elements: while active it follows the language, and it takes its key's
/// translation on each change and whenever its key is set to another one.
/// </summary>
public abstract class VexloLocalize : Component
{
    private string _translationName = "";
    private bool _listening;

    public string translationName
    {
        get => _translationName;
        set
        {
            value ??= "";
            if (_translationName == value) return;
            _translationName = value;
            if (_listening) OnLocalize();
        }
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            VexloLocalization.OnLocalizationChanged += OnLocalize;
            _listening = true;
        }
        OnLocalize();
    }

    protected override void OnDisable()
    {
        if (!_listening) return;
        VexloLocalization.OnLocalizationChanged -= OnLocalize;
        _listening = false;
    }

    /// <summary>Shows the current translation of <see cref="translationName"/>.</summary>
    public void OnLocalize() => Apply(VexloLocalization.GetTranslation(_translationName));

    protected abstract void Apply(VexloTranslation? translation);
}
