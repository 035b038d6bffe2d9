using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>
/// The rate-the-game prompt: "like" answers it; "dislike" answers it and opens the feedback form. Either
/// answer means it is never offered again. Escape puts it away unanswered.
/// </summary>
public sealed class CommentDialogCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "CommentDialog";
    public const string TemplatePath = "Prefabs/UI/" + TemplateName;

    /// <summary>The prompt was shown; its answer, with "type" "1" (like) or "2" (dislike). Numeric ids: the analytics gate drops them.</summary>
    public const string ShownEvent = "160002";
    public const string AnsweredEvent = "160003";

    public Button? likeBtn;
    public Button? unlikeBtn;

    public static CommentDialogCtrl? show(Transform parent) => ServiceDialog.Show<CommentDialogCtrl>(TemplateName, parent);

    public static CommentDialogCtrl? show() => ServiceDialog.Show<CommentDialogCtrl>(TemplateName, null);

    protected override void Awake()
    {
        ServiceDialog.OnPress(likeBtn, like);
        ServiceDialog.OnPress(unlikeBtn, unlike);
    }

    protected override void OnEnable() => StatUtil.onEvent(ShownEvent);

    public void like()
    {
        CommentManager.finishedComment();
        Answered("1");
        hide();
    }

    public void unlike()
    {
        FeedbackDialogCtrl.show();
        CommentManager.finishedComment();
        Answered("2");
        hide();
    }

    public void hide() => ServiceDialog.Close(this);

    public void CancelByEscape() => hide();

    private static void Answered(string type) =>
        StatUtil.onEvent(AnsweredEvent, new Dictionary<string, string> { ["type"] = type });
}
