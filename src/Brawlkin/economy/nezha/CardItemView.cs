using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Economy;

/// <summary>
/// A mission card of the NeZha page: the mission's name and description on a parchment card, its reward in a round
/// well with its count, and under it the collect button (greyed until the card is drawn) or the go button.
/// </summary>
internal static class CardItemView
{
    public const string GoKey = "Activity/Go";
    public static readonly Vector2 Size = new(400, 470);
    private const float Step = 430;
    private const float RowWidth = 1760;
    private static readonly Vector2 ButtonSize = new(300, 96);
    private const float ButtonY = -176;

    /// <summary>Card <paramref name="slot"/> of <paramref name="count"/>, the row centred in <paramref name="parent"/>.</summary>
    public static CardItemCtrl Build(RectTransform parent, int slot, int count)
    {
        // Four cards fill the row; a day with more packs them closer.
        var x = (slot - (count - 1) / 2f) * Math.Min(Step, RowWidth / Math.Max(1, count));
        var root = UIBuilder.Node(parent, "Card" + slot, new Vector2(x, 0), Size);
        var edge = UIBuilder.Image(root, "Edge", new Vector2(0, -5), Size, ActivityStyle.CardEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 30;
        edge.RaycastTarget = false;
        var face = UIBuilder.Image(root, "Face", new Vector2(0, 4), Size - new Vector2(0, 8), ActivityStyle.Card, ImageShape.RoundedRectangle);
        face.CornerRadius = 28;
        face.RaycastTarget = false;
        var c = face.RectTransform;

        var name = UIBuilder.Label(c, "Name", "", new Vector2(0, 184), new Vector2(370, 56), 40, ActivityStyle.CardTitle);
        name.Wrap = false;
        UIBuilder.Image(c, "Rule", new Vector2(0, 150), new Vector2(300, 4), ActivityStyle.CardEdge).RaycastTarget = false;
        var desc = UIBuilder.Label(c, "Desc", "", new Vector2(0, 92), new Vector2(360, 100), 30, ActivityStyle.CardText);
        desc.Wrap = true;
        var icon = ActivityParts.IconWell(c, "ItemIcon", new Vector2(0, -16), 120, ActivityStyle.IconWell);
        var itemCount = UIBuilder.Label(c, "ItemCount", "", new Vector2(0, -96), new Vector2(300, 40), 34, ActivityStyle.CardTitle);
        itemCount.Wrap = false;

        // As built (a locked day's login card keeps it): the collect button, greyed.
        var receive = ActivityParts.Chunky(c, "ReceiveBtn", CardItemCtrl.ReceiveKey, new Vector2(0, ButtonY), ButtonSize, ActivityStyle.Collected, ActivityStyle.CollectedLabel);
        receive.Interactable = false;
        var go = ActivityParts.Chunky(c, "GoBtn", GoKey, new Vector2(0, ButtonY), ButtonSize, ActivityStyle.Go, Color.White);
        go.GameObject.SetActive(false);

        var ctrl = root.GameObject.AddComponent(new CardItemCtrl
        {
            txtMissionName = name,
            txtMissionDesc = desc,
            imgItemIcon = icon,
            txtItemCount = itemCount,
            tfReceiveBtn = receive,
            txtReceive = ActivityParts.CaptionOf(receive),
            tfGoBtn = go,
        });
        receive.OnClick.AddListener(ctrl.receive);
        go.OnClick.AddListener(ctrl.go);
        return ctrl;
    }
}
