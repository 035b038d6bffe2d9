/*
 * Builds the rate-the-game prompt, a framed panel with a paragraph and two answer buttons. The
 * root stays inactive until the controller holds both buttons, because activation runs its Awake,
 * which attaches their handlers, and its OnEnable, which reports the prompt as shown.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Services;

/// <summary>The "CommentDialog" template: the question, and the dislike and like buttons.</summary>
public static class CommentDialogView
{
    private static readonly Vector2 PanelSize = new(1000, 620);
    private static readonly Vector2 ButtonSize = new(360, 112);

    public static GameObject Build()
    {
        var panel = ServiceDialog.Frame(CommentDialogCtrl.TemplateName, PanelSize, "Comment/Title", out var root);
        ServiceDialog.Paragraph(panel, "Text", "Comment/Text", new Vector2(0, 40), new Vector2(860, 240), 40);
        // Centred at x -210 and 210 and 360 wide, the two buttons leave 60 units between them.
        var unlike = ServiceDialog.Answer(panel, "UnlikeBtn", "Comment/Unlike", new Vector2(-210, -200), ButtonSize, WidgetStyle.NoButton);
        var like = ServiceDialog.Answer(panel, "LikeBtn", "Comment/Like", new Vector2(210, -200), ButtonSize, WidgetStyle.YesButton);
        root.AddComponent(new CommentDialogCtrl { likeBtn = like, unlikeBtn = unlike });
        root.SetActive(true);
        return root;
    }
}
