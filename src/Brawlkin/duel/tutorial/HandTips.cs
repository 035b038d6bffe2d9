using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The hand on a stick showing the gesture: "hand_tips_new" drags it out from the stick's centre toward
/// the upper left and lets go, over and over, on real time; the keys beside it say the same for the keyboard.
/// </summary>
public sealed class HandTips : Component
{
    public const string ObjectName = "HandTips";
    public const string Clip = "hand_tips_new";
    public const float Period = 1.6f;
    public static readonly Vector2 Reach = new(-120, 90);

    public RectTransform? hand;

    /// <summary>Plays the gesture whenever it is shown (the hints that show with it).</summary>
    public bool autoPlay;
    public string? Playing { get; private set; }
    private float _time;

    public void Play(string clip)
    {
        Playing = clip;
        _time = 0f;
        GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (autoPlay) Play(Clip);
    }

    protected override void OnDisable() => Playing = null;

    protected override void Update()
    {
        if (Playing is null || hand is null) return;
        _time = (_time + Runtime.Time.UnscaledDeltaTime) % Period;
        // Out over the first 60 % of a pass, a short hold, then back at once, as a finger that lets go.
        var t = _time / Period;
        var out01 = t < 0.6f ? Ease(t / 0.6f) : t < 0.8f ? 1f : 0f;
        hand.AnchoredPosition = Reach * out01;
    }

    private static float Ease(float t) => 1f - (1f - t) * (1f - t);
}
