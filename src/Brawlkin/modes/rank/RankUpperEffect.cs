using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The promotion's sparks: golden stars thrown out from the badge, spinning and fading as they fly, while the rays
/// behind the badge turn. Real time, so it plays the same whatever holds the game.
/// </summary>
public sealed class RankUpperEffect : Component
{
    public const int Sparks = 28;
    public const float Life = 1.4f;
    private const float RaysTurn = 24f;

    /// <summary>The rays behind the badge.</summary>
    public Transform? rays;

    private readonly List<(Image Spark, Vector2 Velocity, float Spin)> _sparks = new();
    private float _age = float.MaxValue;

    private static readonly Color[] Colours =
    {
        new(255, 214, 64, 255), new(255, 246, 190, 255), new(255, 160, 60, 255),
    };

    /// <summary>Throws the sparks out again from the middle.</summary>
    public void Play()
    {
        var rect = RectTransform.Of(GameObject);
        if (_sparks.Count == 0)
            for (var i = 0; i < Sparks; i++)
            {
                var size = 18 + i % 4 * 8;
                var spark = UIBuilder.Image(rect, "Spark" + i, Vector2.Zero, new Vector2(size, size), Colours[i % Colours.Length], ImageShape.Star);
                spark.RaycastTarget = false;
                var angle = i * MathF.Tau / Sparks + (i % 3) * 0.13f;
                var speed = 420 + i % 5 * 90;
                _sparks.Add((spark, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, (i % 2 == 0 ? 1 : -1) * (180 + i * 9)));
            }
        foreach (var (spark, _, _) in _sparks)
        {
            spark.RectTransform.AnchoredPosition = Vector2.Zero;
            spark.GameObject.SetActive(true);
        }
        _age = 0;
    }

    protected override void Update()
    {
        var dt = Runtime.Time.UnscaledDeltaTime;
        if (rays is not null) rays.LocalRotation += RaysTurn * dt;
        if (_age >= Life) return;
        _age += dt;
        var left = Math.Clamp(1 - _age / Life, 0, 1);
        foreach (var (spark, velocity, spin) in _sparks)
        {
            var rect = spark.RectTransform;
            rect.AnchoredPosition += velocity * dt * (0.35f + left);
            spark.Transform.LocalRotation += spin * dt;
            var c = spark.Color;
            spark.Color = new Color(c.R, c.G, c.B, (byte)(255 * left));
            if (_age >= Life) spark.GameObject.SetActive(false);
        }
    }
}
