using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The root "Canvas" of a screen scene with its "ToastUI" layer, which stays the last child so it draws on top.</summary>
public sealed class ScreenCanvas
{
    private ScreenCanvas(GameObject canvas, Transform toastUI)
    {
        Canvas = canvas;
        ToastUI = toastUI;
    }

    public GameObject Canvas { get; }
    public Transform ToastUI { get; }

    public static ScreenCanvas Create()
    {
        var canvas = new GameObject("Canvas");
        var toast = new GameObject(ToastLayer.Tag) { Tag = ToastLayer.Tag };
        toast.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        return new ScreenCanvas(canvas, toast.Transform);
    }
}
