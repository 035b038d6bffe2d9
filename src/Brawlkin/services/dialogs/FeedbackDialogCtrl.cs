using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The feedback form that a "dislike" of the rate-the-game prompt opens. A text of more than
/// <see cref="MinCharacters"/> characters (spaces at either end not counted) is kept in the feedback file of
/// the user data folder, and the player is told where, or that it could not be kept; a shorter one is
/// refused with a toast and the form stays.
/// </summary>
public sealed class FeedbackDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "FeedbackDialog";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;
    public const int MinCharacters = 4;
    public const string TooShortKey = "Comment/FeedbackContentLimit";
    public const string KeptKey = "Comment/FeedbackKept";
    public const string NotKeptKey = "Comment/FeedbackNotKept";

    public Button? submitBtn;
    public InputField? inputContent;

    public static FeedbackDialogCtrl? show(Transform parent) => ServiceDialog.Show<FeedbackDialogCtrl>(TemplateName, parent);

    public static FeedbackDialogCtrl? show() => ServiceDialog.Show<FeedbackDialogCtrl>(TemplateName, null);

    protected override void Awake() => ServiceDialog.OnPress(submitBtn, submit);

    public void submit()
    {
        if (ServiceDialog.Gone(this)) return;
        var text = (inputContent?.Text ?? "").Trim();
        if (InputField.CountCharacters(text) <= MinCharacters)
        {
            NoticeMessage.showNotices(TooShortKey);
            return;
        }
        if (FeedbackFile.TryAppend(Runtime.Settings.ProfileDirectory, text, Runtime.Clock.Now, out var path))
            NoticeMessage.showNotices(KeptKey, KeptKey, path);
        else
            NoticeMessage.showNotices(NotKeptKey);
        hide();
    }

    public void hide()
    {
        inputContent?.SetTextWithoutNotify("");
        ServiceDialog.Close(this);
    }

    public void CancelByEscape() => hide();
}
