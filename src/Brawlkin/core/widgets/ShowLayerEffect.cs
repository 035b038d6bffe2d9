using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The pop-in of a layer: its panel grows from 20 % to full size on real time, then its dark backdrop appears.</summary>
public sealed class ShowLayerEffect : Component
{
    public const float StartScale = 0.2f;
    public const float Duration = 0.2f;

    public Transform? pannel { get; set; }
    public GameObject? blackBlock { get; set; }

    protected override void Start()
    {
        blackBlock?.SetActive(false);
        if (pannel is null)
        {
            blackBlock?.SetActive(true);
            return;
        }
        pannel.LocalScale = new Vector2(StartScale, StartScale);
        pannel.ScaleTo(1f, Duration).SetEase(Ease.InSine).SetRealTime().OnComplete(() => blackBlock?.SetActive(true));
    }
}
