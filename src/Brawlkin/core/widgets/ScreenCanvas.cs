using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// The root "Canvas" of a screen scene with its toast layer "ToastUI" (named and tagged so), which keeps
/// itself the last child so dialogs, toasts and covers draw over the screens built beside it.
/// </summary>
public sealed class ScreenCanvas
{
    private ScreenCanvas(Canvas canvas, RectTransform toastUI)
    {
        Canvas = canvas;
        ToastUI = toastUI;
    }

    public Canvas Canvas { get; }
    public RectTransform Root => Canvas.RectTransform;
    public RectTransform ToastUI { get; }

    public static ScreenCanvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = UIBuilder.Canvas(name, sortOrder);
        var toast = UIBuilder.Fill(canvas.RectTransform, ToastLayer.Tag);
        toast.GameObject.Tag = ToastLayer.Tag;
        toast.GameObject.AddComponent<StayOnTop>();
        return new ScreenCanvas(canvas, toast);
    }

    /// <summary>Keeps its object the last child of its parent.</summary>
    private sealed class StayOnTop : Component
    {
        protected override void LateUpdate()
        {
            var parent = Transform.Parent;
            if (parent is not null && parent.GetChild(parent.ChildCount - 1) != Transform) Transform.SetAsLastSibling();
        }
    }
}
