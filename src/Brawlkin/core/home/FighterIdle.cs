using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A posed fighter's idle: on guard with the weapon raised, it breathes, sways, looks about, and now and then
/// swings its weapon. The weapon arm is found through the rig's arm end; the other arm is the one left on the
/// chest.
/// </summary>
public sealed class FighterIdle : Component
{
    /// <summary>Radians per second of the breathing.</summary>
    public const float Pace = 2.6f;
    public const float SwingEvery = 4.5f;
    public const float SwingTime = 0.55f;

    public FighterRig rig = new();
    public Dictionary<string, Transform> pivots = new();

    /// <summary>Where in its breathing and swinging this fighter starts, so two fighters never move as one.</summary>
    public float phase;

    private float _time;
    private Transform? _chest, _head, _upper, _forearm, _grip, _otherUpper, _otherForearm;
    private readonly List<(Transform Pivot, float Angle)> _stance = new();
    private System.Numerics.Vector2 _chestAt;

    protected override void Start()
    {
        _time = phase;
        _chest = Find(rig.roles.jumpBody);
        _head = Find(rig.roles.head);
        var forearmName = ConnectedTo(rig.roles.armEnd);
        var upperName = ConnectedTo(forearmName);
        _forearm = Find(forearmName);
        _upper = Find(upperName);
        _grip = Find(rig.roles.armEnd)?.Find(FighterPose.WeaponName);
        var other = rig.hinges.Find(h => h.connected == rig.roles.jumpBody && h.body != rig.roles.head && h.body != upperName);
        _otherUpper = Find(other?.body);
        _otherForearm = Find(rig.hinges.Find(h => h.connected == other?.body)?.body);
        if (_chest is not null) _chestAt = _chest.LocalPosition;
        // Feet apart, front knee forward: a fighter's guard.
        foreach (var leg in rig.roles.legs)
        {
            var front = rig.bodies.Find(b => b.name == leg.leg) is { } body && body.to.Length > 0 && body.to[0] > 0;
            if (Find(leg.leg) is { } thigh) _stance.Add((thigh, front ? 14f : -12f));
            if (Find(leg.foot) is { } foot) _stance.Add((foot, front ? -12f : 8f));
        }
        foreach (var (pivot, angle) in _stance) pivot.LocalRotation = angle;
        Pose();
    }

    protected override void Update()
    {
        _time += Runtime.Time.DeltaTime;
        Pose();
    }

    private void Pose()
    {
        var t = _time * Pace;
        var swing = Swing();
        if (_chest is not null)
        {
            _chest.LocalRotation = MathF.Sin(t) * 3f - swing * 8f;
            _chest.LocalPosition = _chestAt + new System.Numerics.Vector2(0, MathF.Sin(2 * t) * 0.03f);
        }
        if (_head is not null) _head.LocalRotation = -4f + MathF.Sin(t * 0.5f) * 5f;
        if (_upper is not null) _upper.LocalRotation = 48f + MathF.Sin(t + 0.6f) * 8f + swing * 80f;
        if (_forearm is not null) _forearm.LocalRotation = 62f + MathF.Sin(t) * 6f - swing * 50f;
        if (_grip is not null) _grip.LocalRotation = -72f + MathF.Sin(t + 1.2f) * 5f - swing * 30f;
        if (_otherUpper is not null) _otherUpper.LocalRotation = 18f + MathF.Sin(t + 2f) * 6f;
        if (_otherForearm is not null) _otherForearm.LocalRotation = 24f + MathF.Sin(t + 2.4f) * 5f;
    }

    /// <summary>0 at rest, rising to 1 and back over <see cref="SwingTime"/> once every <see cref="SwingEvery"/> seconds.</summary>
    private float Swing()
    {
        var u = _time % SwingEvery / SwingTime;
        return u < 1f ? MathF.Sin(u * MathF.PI) : 0f;
    }

    private string ConnectedTo(string body) => rig.hinges.Find(h => h.body == body)?.connected ?? "";

    private Transform? Find(string? name) => name is not null && pivots.TryGetValue(name, out var t) ? t : null;
}
