using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>The NeZha activity's entrance on the home screen: its armature, its red dot and the button that opens the page.</summary>
public static class NeZhaEntranceView
{
    public const string Name = "NeZhaEntrance";

    public static NeZhaExtranceCtrl Build(RectTransform home, Vector2 at)
    {
        var (root, button, armature, redPoint) = ActivityEntranceView.Build(home, Name, at);
        var ctrl = root.GameObject.AddComponent(new NeZhaExtranceCtrl { armatureComp = armature, redPoint = redPoint });
        button.OnClick.AddListener(ctrl.showNeZhaActivityPage);
        return ctrl;
    }
}
