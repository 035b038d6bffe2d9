/*
 * Keeps the translation key instead of finished text, so a language change can rebuild the line on
 * the Label beside it; the subscription lasts only while the component is enabled.
 */
using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Dev;

/// <summary>The demo's "Your answer" line: keeps the answer's key so a language change re-translates it.</summary>
internal sealed class AnswerText : Component
{
    private string _answerKey = "";

    public void Show(string answerKey)
    {
        _answerKey = answerKey;
        Refresh();
    }

    protected override void OnEnable() => VexloLocalization.OnLocalizationChanged += Refresh;

    protected override void OnDisable() => VexloLocalization.OnLocalizationChanged -= Refresh;

    private void Refresh()
    {
        if (GetComponent<Label>() is not { } label) return;
        // An empty key, the state before the first Show, blanks the label; otherwise the
        // translated answer goes into the {0} of the translated pattern.
        label.Text = _answerKey.Length == 0 ? "" : string.Format(CultureInfo.InvariantCulture,
            VexloLocalization.GetTranslationText("Dev/Answer", "{0}"), VexloLocalization.GetTranslationText(_answerKey));
    }
}
