/*
 * Adds a sine offset to the anchored position recorded in Start, so a position set later by other
 * code is overwritten at the next Update.
 */
using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>Floats its object gently up and down on real time.</summary>
public sealed class FloatIdle : Component
{
    public float height = 12f;
    public float period = 2.4f;

    private Vector2 _rest;
    private float _time;

    protected override void Start() => _rest = RectTransform.Of(GameObject).AnchoredPosition;

    protected override void Update()
    {
        _time += Runtime.Time.UnscaledDeltaTime;
        // With the defaults, 0.6 s is a quarter period and gives +12.
        RectTransform.Of(GameObject).AnchoredPosition = _rest + new Vector2(0, MathF.Sin(_time * MathF.Tau / period) * height);
    }
}
