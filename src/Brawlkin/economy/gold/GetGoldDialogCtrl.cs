using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// Shows gold just received: the amount as a gold item under a turning light and, unless asked not to, the
/// wallet's new total. It only shows; the caller has paid already. Continue (or Escape) runs the close action.
/// </summary>
public sealed class GetGoldDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "GetGoldDialog";

    public GoldDisplayCtrl? goldDisplay;
    public RectTransform? goldTf;
    public Action? onClosed;

    private bool _done;

    public static GetGoldDialogCtrl show(int gold, Action? onClosed, bool showGold) => show(ToastLayer.Get(), gold, onClosed, showGold);

    public static GetGoldDialogCtrl show(Transform parent, int gold, Action? onClosed, bool showGold)
    {
        var dialog = ScreenTemplate.Open<GetGoldDialogCtrl>(GetGoldDialogView.TemplatePath, parent);
        if (dialog.goldTf is not null) ItemCtrl.Create(dialog.goldTf.Transform).init(1, gold, false, true);
        dialog.onClosed = onClosed;
        dialog.goldDisplay?.GameObject.SetActive(showGold);
        return dialog;
    }

    public void continueFight()
    {
        if (_done) return;
        _done = true;
        onClosed?.Invoke();
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    public void CancelByEscape() => continueFight();
}
