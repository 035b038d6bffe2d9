using System.Numerics;
using Brawlkin.Engine;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The third lesson's aim line: a dashed line from the gauntlet along where its punch will go. While the
/// player holds the stick it follows the aim; with the stick at rest it points at the dummy, to show where
/// to aim; in the rocket flight it follows the kept aim. It shows from the start of the lesson; the gauntlet hides it when the
/// fists fly and shows it again once the special is ready.
/// </summary>
public sealed class GauntletLine : Component
{
    public const string ObjectName = "line";
    public const float Length = 4.5f;
    public const float Gap = 0.6f;
    public const int Dashes = 6;
    public static readonly Color Colour = new(255, 236, 140, 230);

    public Gauntlet? gauntlet;

    /// <summary>What the line points at while the stick is at rest (the dummy's head).</summary>
    public GameObject? target;

    private readonly List<LineRenderer> _dashes = new();

    /// <summary>The line for a gauntlet, shown from the start, pointing at <paramref name="target"/> while the stick rests, set as the gauntlet's <c>line</c>.</summary>
    public static GauntletLine For(Gauntlet gauntlet, GameObject? target)
    {
        var go = new GameObject(ObjectName);
        var line = go.AddComponent(new GauntletLine { gauntlet = gauntlet, target = target });
        for (var i = 0; i < Dashes; i++)
        {
            var dash = new GameObject($"Dash {i + 1}").AddComponent<LineRenderer>();
            dash.Transform.SetParent(go.Transform, false);
            var fade = 1f - i / (float)Dashes * 0.7f;
            dash.StartWidth = dash.EndWidth = 0.13f;
            dash.StartColor = dash.EndColor = new Color(Colour.R, Colour.G, Colour.B, (byte)(Colour.A * fade));
            dash.SortingLayerName = "Effects";
            line._dashes.Add(dash);
        }
        gauntlet.line = go;
        return line;
    }

    /// <summary>Where the line points: the aim held, else the kept aim in flight, else the target.</summary>
    public Vector2 Heading()
    {
        if (gauntlet is null) return Vector2.Zero;
        var from = gauntlet.Transform.Position;
        if (gauntlet.direction.LengthSquared() > 1e-6f) return Vector2.Normalize(gauntlet.direction);
        if (gauntlet.UltTime > Gauntlet.RocketUntil && gauntlet.power.LengthSquared() > 1e-6f) return Vector2.Normalize(gauntlet.power);
        if (target is not null && Vector2.DistanceSquared(target.Transform.Position, from) > 1e-6f)
            return Vector2.Normalize(target.Transform.Position - from);
        return Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (gauntlet is null) return;
        var heading = Heading();
        var from = gauntlet.Transform.Position + heading * Gap;
        var step = Length / Dashes;
        for (var i = 0; i < _dashes.Count; i++)
        {
            var a = from + heading * (step * i);
            _dashes[i].SetPosition(0, a);
            _dashes[i].SetPosition(1, a + heading * (step * 0.55f));
        }
    }
}
