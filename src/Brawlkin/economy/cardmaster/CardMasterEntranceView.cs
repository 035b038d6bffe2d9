using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>The CardMaster activity's entrance on the home screen: its skeleton graphic, its red dot and the button that opens the page.</summary>
public static class CardMasterEntranceView
{
    public const string Name = "CardMasterEntrance";

    public static CardMasterExtranceCtrl Build(RectTransform home, Vector2 at)
    {
        var (root, button, armature, redPoint) = ActivityEntranceView.Build(home, Name, at);
        var ctrl = root.GameObject.AddComponent(new CardMasterExtranceCtrl { skeletonGraphic = armature, redPoint = redPoint });
        button.OnClick.AddListener(ctrl.ShowCardMasterActivityPage);
        return ctrl;
    }
}
