using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The notice board: the publisher's daily notice (kept under "notice.text") on a board over the screen. The notice
/// comes from the network, so it is shown as plain text: no markup in it can restyle the board. With no notice
/// stored the board keeps its own text. It leaves game time alone and lives until closed (Escape closes it too).
/// </summary>
public sealed class NoticeBoardCtrl : Component, ICancelByEscape
{
    public const string TAG = "NoticeBoardCtrl";

    /// <summary>The notice text; it grows with the notice, inside a scroll view.</summary>
    public Label? detail;

    /// <summary>Opens the board under the scene's toast layer.</summary>
    public static void Show()
    {
        var board = ResourcesManager.Instantiate(NoticeBoardView.TemplateName, ToastLayer.Get())?.GetComponent<NoticeBoardCtrl>();
        if (board is null)
        {
            OstrelLogger.Log(TAG, "the notice board template is missing");
            return;
        }
        board.Transform.SetAsLastSibling();
        board.init();
    }

    /// <summary>Puts the stored notice into <see cref="detail"/>, unless there is none.</summary>
    public void init()
    {
        var text = Runtime.Prefs.GetString(Constants.PR_KEY_NOTICE_TEXT, "");
        if (detail is null || text.Length == 0) return;
        // The board's own text follows the language; a notice is the server's and stays as sent.
        if (detail.GetComponent<VexloLocalizedText>() is { } own)
        {
            own.Enabled = false;
            GameObject.Destroy(own);
        }
        detail.RichText = false;
        detail.Text = text;
    }

    public void close() => GameObject.Destroy();

    public void CancelByEscape() => close();

    protected override void LateUpdate()
    {
        // The text's rectangle follows its laid-out height, so a long notice scrolls.
        if (detail is null) return;
        var rect = detail.RectTransform;
        var height = MathF.Ceiling(detail.TextSize.Y) + NoticeBoardView.TextPadding;
        if (MathF.Abs(rect.SizeDelta.Y - height) > 0.5f) rect.SizeDelta = new System.Numerics.Vector2(rect.SizeDelta.X, height);
    }
}
