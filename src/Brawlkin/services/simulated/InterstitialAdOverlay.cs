using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Services;

/// <summary>
/// The simulated interstitial: a full-screen ad card over the dimmed, held game, with a close cross.
/// <paramref name="closed"/> runs once when it is closed.
/// </summary>
internal sealed class InterstitialAdOverlay(bool closesItself, Action closed) : Overlay
{
    public const string TitleKey = "AdSim/InterstitialTitle";
    public const string LineKey = "AdSim/InterstitialLine";

    /// <summary>A headless run's interstitial closes itself after this long.</summary>
    public const float SelfCloseSeconds = 3f;

    private static readonly Color Dim = new(0, 0, 0, 160);
    private static readonly Color Card = new(250, 250, 252, 255);
    private static readonly Color Art = new(120, 70, 200, 255);
    private static readonly Color Shape = new(255, 210, 90, 255);
    private static readonly Color Ink = new(40, 42, 56, 255);
    private static readonly Vector2 CardSize = new(1240, 760);

    private Image? _shape;
    /// <summary>
    /// Seconds shown so far, summed in Tick; it drives both the star's turn and the self-close.
    /// </summary>
    private float _shown;

    public override string Name => "InterstitialAd";

    protected override void Build(RectTransform root)
    {
        // Made before the card so that it lies beneath it and catches the touches that miss the
        // card.
        AdOverlayLook.Cover(root, Dim);
        var card = UIBuilder.Image(root, "Card", new Vector2(0, 40), CardSize, Card, ImageShape.RoundedRectangle);
        card.CornerRadius = 28;
        var c = card.RectTransform;
        // The art is 1240 - 60 = 1180 wide, which leaves 30 at each side of the card; its top
        // edge, at 90 + 260 = 350, is also 30 below the card's at 380.
        var art = UIBuilder.Image(c, "Art", new Vector2(0, 90), new Vector2(CardSize.X - 60, 520), Art, ImageShape.RoundedRectangle);
        art.CornerRadius = 20;
        art.RaycastTarget = false;
        _shape = UIBuilder.Image(art.RectTransform, "Shape", Vector2.Zero, new Vector2(260, 260), Shape, ImageShape.Star);
        _shape.RaycastTarget = false;
        UIBuilder.Label(c, "Title", AdOverlayLook.Text(TitleKey), new Vector2(0, -240), new Vector2(1100, 80), 56, Ink);
        UIBuilder.Label(c, "Line", AdOverlayLook.Text(LineKey), new Vector2(0, -316), new Vector2(1100, 50), 34, new Color(96, 100, 120, 255));
        // Placed from the card's top left corner and made after the art, so it is drawn over the
        // art.
        AdOverlayLook.AdBadge(c, new Vector2(0, 1), new Vector2(90, -60));
        AdOverlayLook.CloseCross(c, new Vector2(1, 1), new Vector2(-70, -70), Close);
        AdOverlayLook.StandInStrip(root);
    }

    protected override void Tick(float realDelta)
    {
        _shown += realDelta;
        // Computed from the total time rather than added to each frame, so the angle does not
        // depend on the frame rate: after 3 seconds it is 120.
        if (_shape is not null) _shape.Transform.LocalRotation = _shown * 40f;
        // Without closesItself the ad stays until the player closes it, however long that takes.
        if (closesItself && _shown >= SelfCloseSeconds) Close();
    }

    protected override void Back() => Close();

    protected override void OnClosed() => closed();
}
