using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The modal confirm dialog. One exists at a time under the toast layer. While it is open it holds game
/// time still with a pause hold of its own, so closing it lets time run again only when no other screen
/// holds it too.
/// </summary>
public sealed class AlertDialog : Component, ICancelByEscape
{
    public const string TemplatePath = "Prefabs/UI/AlertDialog";
    public const string Holder = "AlertDialog";

    private PauseHold? _hold;
    private bool _closed;

    /// <summary>Every text that shows the message.</summary>
    public List<Label> detail { get; } = new();

    /// <summary>Every text that shows the title.</summary>
    public List<Label> title { get; } = new();

    public Button? yesBtn { get; set; }
    public Button? noBtn { get; set; }
    public Button? cancelBtn { get; set; }

    public UIEvent<AlertSelect> alertEvent { get; } = new();

    public Func<bool>? yesCondition { get; set; }

    /// <summary>The open dialog, destroying any other first without raising its answer.</summary>
    public static AlertDialog Load()
    {
        var layer = ToastLayer.Get();
        foreach (var old in layer.GameObject.GetComponentsInChildren<AlertDialog>(includeInactive: true))
            old.Dismiss();
        var go = GameRuntime.Current.Templates.Instantiate(TemplatePath, layer);
        go.Transform.SetAsLastSibling();
        return go.GetComponent<AlertDialog>() ?? throw new InvalidOperationException($"\"{TemplatePath}\" has no {nameof(AlertDialog)}");
    }

    public void init(string titleStr, string detailStr, string yesButtonText, string noButtonText, Func<bool>? yesCondition = null)
    {
        foreach (var label in detail) SetText(label, detailStr);
        foreach (var label in title) SetText(label, titleStr);
        SetButtonLabel(yesBtn, yesButtonText);
        SetButtonLabel(noBtn, noButtonText);
        this.yesCondition = yesCondition;
    }

    /// <summary>A notice with one answer: the no button goes and the yes button moves to the middle.</summary>
    public void OnlyYes()
    {
        noBtn?.GameObject.SetActive(false);
        if (yesBtn?.GetComponent<RectTransform>() is { } yes) yes.AnchoredPosition = new System.Numerics.Vector2(0, yes.AnchoredPosition.Y);
    }

    public void btnYes()
    {
        if (yesBtn is null) Yes();
        else Effect.rebound(yesBtn.Transform, Yes);
    }

    public void btnNo()
    {
        if (noBtn is null) Close(AlertSelect.No);
        else Effect.rebound(noBtn.Transform, () => Close(AlertSelect.No));
    }

    public void btnCancel() => Close(AlertSelect.Cancel);

    public void CancelByEscape() => btnCancel();

    /// <summary>True while the dialog holds game time.</summary>
    public bool HoldsTime => _hold is { Released: false };

    protected override void Awake()
    {
        yesBtn?.OnClick.AddListener(btnYes);
        noBtn?.OnClick.AddListener(btnNo);
        cancelBtn?.OnClick.AddListener(btnCancel);
    }

    protected override void OnEnable()
    {
        if (!_closed) _hold ??= Runtime.Time.Hold(Holder);
    }

    protected override void OnDisable() => ReleaseHold();

    protected override void OnDestroy() => ReleaseHold();

    private void Yes()
    {
        if (yesCondition is { } condition && !condition()) return;
        Close(AlertSelect.Yes);
    }

    private void Close(AlertSelect answer)
    {
        if (_closed) return;
        alertEvent.Invoke(answer);
        Dismiss();
    }

    /// <summary>Takes the dialog away at once (it is destroyed at the frame's end) and gives game time back.</summary>
    private void Dismiss()
    {
        _closed = true;
        ReleaseHold();
        GameObject.SetActive(false);
        GameObject.Destroy();
    }

    private void ReleaseHold()
    {
        _hold?.Release();
        _hold = null;
    }

    private static void SetButtonLabel(Button? button, string text)
    {
        if (button is null || string.IsNullOrEmpty(text)) return;
        if (button.Transform.Find("ShadowText")?.GameObject.GetComponent<Label>() is { } shadow) SetText(shadow, text);
        if (button.Transform.Find("ShadowText/Text")?.GameObject.GetComponent<Label>() is { } front) SetText(front, text);
    }

    /// <summary>A text given by the caller replaces the template's own localized label for good.</summary>
    private static void SetText(Label label, string text)
    {
        if (label.GetComponent<VexloLocalizedText>() is { } localized) localized.Enabled = false;
        label.Text = text;
    }
}
