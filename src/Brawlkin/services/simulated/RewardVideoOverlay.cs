using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Services;

/// <summary>
/// The simulated rewarded video: a playing "video" with a countdown to its reward and a progress bar, and a close
/// cross. <paramref name="completed"/> runs when the countdown ends; <paramref name="closed"/> runs once when the
/// player closes it, early or not, with the milliseconds played.
/// </summary>
internal sealed class RewardVideoOverlay(float seconds, bool closesItself, Action completed, Action<long> closed) : Overlay
{
    public const string TitleKey = "AdSim/VideoTitle";
    /// <summary>
    /// Takes the whole seconds left as its argument; the other texts here take none.
    /// </summary>
    public const string RewardInKey = "AdSim/RewardIn";
    public const string EarnedKey = "AdSim/RewardEarned";
    public const string WatchKey = "AdSim/WatchToEnd";

    /// <summary>A headless run's video closes this long after its reward.</summary>
    private const float SelfCloseDelay = 0.5f;

    private static readonly Color Screen = new(12, 14, 20, 255);
    private static readonly Color Frame = new(34, 52, 84, 255);
    private static readonly Color Ball = new(255, 120, 70, 255);
    private static readonly Color Track = new(255, 255, 255, 60);
    private static readonly Color Played = new(255, 196, 0, 255);

    private static readonly Vector2 FrameSize = new(1500, 760);

    private Label? _countdown;
    private Label? _hint;
    private Image? _ball;
    private Image? _progress;
    private float _played;
    /// <summary>
    /// Set once _played reaches seconds and not cleared again, so completed runs at most once.
    /// </summary>
    private bool _complete;

    public override string Name => "RewardVideoAd";

    public bool IsComplete => _complete;

    protected override void Build(RectTransform root)
    {
        AdOverlayLook.Cover(root, Screen);
        var frame = UIBuilder.Image(root, "Video", new Vector2(0, 30), FrameSize, Frame, ImageShape.RoundedRectangle);
        frame.CornerRadius = 24;
        var f = frame.RectTransform;
        _ball = UIBuilder.Image(f, "Ball", Vector2.Zero, new Vector2(160, 160), Ball, ImageShape.Ellipse);
        _ball.RaycastTarget = false;
        UIBuilder.Label(f, "Title", AdOverlayLook.Text(TitleKey), new Vector2(0, 290), new Vector2(1300, 90), 64, AdOverlayLook.Light);
        _hint = UIBuilder.Label(f, "Hint", AdOverlayLook.Text(WatchKey), new Vector2(0, -290), new Vector2(1300, 60), 38, AdOverlayLook.Faint);

        UIBuilder.Image(root, "Track", new Vector2(0, -395), new Vector2(FrameSize.X, 14), Track).RaycastTarget = false;
        _progress = UIBuilder.Image(root, "Progress", new Vector2(0, -395), new Vector2(FrameSize.X, 14), Played);
        _progress.RaycastTarget = false;
        _progress.FillMethod = FillMethod.Horizontal;
        _progress.FillAmount = 0f;

        AdOverlayLook.AdBadge(root, new Vector2(0, 1), new Vector2(90, -60));
        _countdown = AdOverlayLook.PillLabel(root, "Countdown", new Vector2(0, 1), new Vector2(400, -60), new Vector2(420, 64), 32);
        AdOverlayLook.CloseCross(root, new Vector2(1, 1), new Vector2(-80, -70), Close);
        AdOverlayLook.StandInStrip(root);
        // Fills in the texts, bar and ball at once, so they are right before the first Tick.
        Show();
    }

    protected override void Tick(float realDelta)
    {
        _played += realDelta;
        // This comes before the self-close below, so one long frame that passes both limits still
        // reports the reward ahead of the close.
        if (!_complete && _played >= seconds)
        {
            _complete = true;
            completed();
        }
        if (closesItself && _complete && _played >= seconds + SelfCloseDelay) Close();
        else Show();
    }

    protected override void Back() => Close();

    /// <summary>
    /// Time after the reward is not counted: with seconds at 5, closing at 5.4 reports 5000, and
    /// closing early at 2.5 reports 2500.
    /// </summary>
    protected override void OnClosed() => closed((long)(MathF.Min(_played, seconds) * 1000f));

    private void Show()
    {
        // Rounds up, so 0.8 seconds left still shows 1; the clamp keeps it from going below 0.
        var left = (int)MathF.Ceiling(MathF.Max(seconds - _played, 0f));
        if (_countdown is not null) _countdown.Text = _complete ? AdOverlayLook.Text(EarnedKey) : AdOverlayLook.Text(RewardInKey, left);
        if (_hint is not null) _hint.GameObject.SetActive(!_complete);
        if (_progress is not null) _progress.FillAmount = MathF.Min(_played / seconds, 1f);
        if (_ball is not null)
        {
            // The "video": a ball bouncing about the frame.
            var t = _played;
            // The absolute sine gives 0 to 1, so y runs from -180 to 180 while x swings 560 either
            // way. With the ball's radius of 80 that reaches 260 and 640, inside the frame's half
            // size of 380 and 750.
            _ball.RectTransform.AnchoredPosition = new Vector2(MathF.Sin(t * 1.7f) * 560f, MathF.Abs(MathF.Sin(t * 3.1f)) * 360f - 180f);
        }
    }
}
