/*
 * Covers the screen with a timed ad drawn from simple shapes and tells its owner when it ends.
 * Build lays out the picture, the app's band and the skip button; Tick then takes real time off
 * _left and rewrites the button's text. Running out of time, pressing skip and going back all lead
 * to Dismiss, which closes the overlay and runs the callback. SimulatedAdSdk also calls Close
 * directly to remove the ad, and the callback does not run then.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Services;

/// <summary>
/// The simulated launch splash ad: a sponsor's full screen with the "Ad" badge and a skip button counting down;
/// it closes itself after <see cref="Seconds"/>. Either way <paramref name="dismissed"/> runs once.
/// </summary>
internal sealed class SplashAdOverlay(Action dismissed) : Overlay
{
    public const float Seconds = 3f;
    /// <summary>
    /// Takes the whole seconds left as its argument.
    /// </summary>
    public const string SkipKey = "AdSim/Skip";
    public const string TitleKey = "AdSim/SplashTitle";
    public const string LineKey = "AdSim/SplashLine";

    private static readonly Color Sky = new(26, 72, 150, 255);
    private static readonly Color Glow = new(70, 140, 230, 255);
    private static readonly Color Sun = new(255, 206, 84, 255);
    private static readonly Color Band = new(250, 250, 252, 255);
    private static readonly Color BrandInk = new(26, 72, 150, 255);

    /// <summary>The app's own band at the foot of the splash, as the channel's splash ads keep it.</summary>
    private const float BandHeight = 150f;
    private const string AppName = "BRAWLKIN";

    private Label? _skip;
    private float _left = Seconds;

    public override string Name => "SplashAd";

    protected override void Build(RectTransform root)
    {
        AdOverlayLook.Cover(root, Sky);
        UIBuilder.Image(root, "Glow", new Vector2(-520, 260), new Vector2(1100, 1100), Glow, ImageShape.Ellipse).RaycastTarget = false;
        UIBuilder.Image(root, "Sun", new Vector2(0, 200), new Vector2(300, 300), Sun, ImageShape.Star).RaycastTarget = false;
        UIBuilder.Label(root, "Title", AdOverlayLook.Text(TitleKey), new Vector2(0, -60), new Vector2(1400, 110), 92, AdOverlayLook.Light);
        UIBuilder.Label(root, "Line", AdOverlayLook.Text(LineKey), new Vector2(0, -160), new Vector2(1400, 60), 40, AdOverlayLook.Faint);
        AppBand(root);
        AdOverlayLook.AdBadge(root, new Vector2(0, 1), new Vector2(90, -60));
        var skip = UIBuilder.Button(root, "Skip", "", Vector2.Zero, new Vector2(230, 76), AdOverlayLook.Pill, 34);
        // Moves the button from the centre to the top right corner; a radius of 38 is half its
        // height of 76, which makes the ends fully round.
        AdOverlayLook.At(skip.GetComponent<Image>()!, new Vector2(1, 1), new Vector2(-150, -60)).CornerRadius = 38;
        skip.OnClick.AddListener(Dismiss);
        _skip = skip.GetComponentInChildren<Label>();
        AdOverlayLook.StandInStrip(root);
        ShowCountdown();
    }

    private static void AppBand(RectTransform root)
    {
        var band = UIBuilder.Image(root, "AppBand", Vector2.Zero, Vector2.Zero, Band);
        // Anchored to both bottom corners, the band takes its width from the root, so the
        // SizeDelta below adds 0 to the width and sets just the height. Its pivot is on its lower
        // edge, so the offset of StripHeight leaves exactly that much room beneath it.
        band.RectTransform.SetAnchors(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0));
        band.RectTransform.SizeDelta = new Vector2(0, BandHeight);
        band.RectTransform.AnchoredPosition = new Vector2(0, AdOverlayLook.StripHeight);
        var b = band.RectTransform;
        UIBuilder.Image(b, "Icon", new Vector2(-200, 0), new Vector2(90, 90), Sun, ImageShape.Star).RaycastTarget = false;
        UIBuilder.Label(b, "Name", AppName, new Vector2(60, 0), new Vector2(420, 100), 64, BrandInk);
    }

    protected override void Tick(float realDelta)
    {
        _left -= realDelta;
        // At zero the ad ends instead of redrawing, so the lowest number Tick shows is 1.
        if (_left <= 0f) Dismiss();
        else ShowCountdown();
    }

    protected override void Back() => Dismiss();

    private void ShowCountdown()
    {
        // Rounds up, so 2.4 seconds left reads 3.
        if (_skip is not null) _skip.Text = AdOverlayLook.Text(SkipKey, (int)MathF.Ceiling(MathF.Max(_left, 0f)));
    }

    private void Dismiss()
    {
        // A skip and the end of the countdown can both arrive here; once the overlay is closed the
        // later one does nothing, which keeps dismissed to a single run.
        if (!IsOpen) return;
        Close();
        dismissed();
    }
}
