using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// A posed fighter's idle: on guard with the weapon raised, it breathes, sways, looks about, and now and then
/// swings its weapon. The weapon arm is found through the rig's arm end; the other arm is the one left on the
/// chest. <see cref="Guard"/> is the stance at rest, which the menus' still previews take too.
/// </summary>
public sealed class FighterIdle : Component
{
    /// <summary>Radians per second of the breathing.</summary>
    public const float Pace = 2.6f;
    public const float SwingEvery = 4.5f;
    public const float SwingTime = 0.55f;

    private const float HeadRest = -4f;
    private const float UpperRest = 48f;
    private const float ForearmRest = 62f;
    private const float OtherUpperRest = 18f;
    private const float OtherForearmRest = 24f;

    /// <summary>The weapon's turn in the hand at rest.</summary>
    public const float GripRest = -72f;

    public FighterRig rig = new();
    public Dictionary<string, Transform> pivots = new();

    /// <summary>Where in its breathing and swinging this fighter starts, so two fighters never move as one.</summary>
    public float phase;

    private float _time;
    private Transform? _chest, _head, _upper, _forearm, _grip, _otherUpper, _otherForearm;
    private System.Numerics.Vector2 _chestAt;

    /// <summary>The guard's turn of each body at its hinge, by body name: the weapon arm raised, the other on the chest, feet apart, front knee forward.</summary>
    public static Dictionary<string, float> Guard(FighterRig rig)
    {
        var arms = Arms(rig);
        var angles = new Dictionary<string, float>(StringComparer.Ordinal)
        {
            [rig.roles.head] = HeadRest,
            [arms.Upper] = UpperRest,
            [arms.Forearm] = ForearmRest,
        };
        if (arms.OtherUpper is { } otherUpper) angles[otherUpper] = OtherUpperRest;
        if (arms.OtherForearm is { } otherForearm) angles[otherForearm] = OtherForearmRest;
        foreach (var leg in rig.roles.legs)
        {
            var front = rig.bodies.Find(b => b.name == leg.leg) is { } body && body.to.Length > 0 && body.to[0] > 0;
            angles[leg.leg] = front ? 14f : -12f;
            angles[leg.foot] = front ? -12f : 8f;
        }
        return angles;
    }

    protected override void Start()
    {
        _time = phase;
        var arms = Arms(rig);
        _chest = Find(rig.roles.jumpBody);
        _head = Find(rig.roles.head);
        _forearm = Find(arms.Forearm);
        _upper = Find(arms.Upper);
        _grip = Find(rig.roles.armEnd)?.Find(FighterPose.WeaponName);
        _otherUpper = Find(arms.OtherUpper);
        _otherForearm = Find(arms.OtherForearm);
        if (_chest is not null) _chestAt = _chest.LocalPosition;
        foreach (var (body, angle) in Guard(rig))
            if (Find(body) is { } pivot) pivot.LocalRotation = angle;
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
        if (_head is not null) _head.LocalRotation = HeadRest + MathF.Sin(t * 0.5f) * 5f;
        if (_upper is not null) _upper.LocalRotation = UpperRest + MathF.Sin(t + 0.6f) * 8f + swing * 80f;
        if (_forearm is not null) _forearm.LocalRotation = ForearmRest + MathF.Sin(t) * 6f - swing * 50f;
        if (_grip is not null) _grip.LocalRotation = GripRest + MathF.Sin(t + 1.2f) * 5f - swing * 30f;
        if (_otherUpper is not null) _otherUpper.LocalRotation = OtherUpperRest + MathF.Sin(t + 2f) * 6f;
        if (_otherForearm is not null) _otherForearm.LocalRotation = OtherForearmRest + MathF.Sin(t + 2.4f) * 5f;
    }

    /// <summary>0 at rest, rising to 1 and back over <see cref="SwingTime"/> once every <see cref="SwingEvery"/> seconds.</summary>
    private float Swing()
    {
        var u = _time % SwingEvery / SwingTime;
        return u < 1f ? MathF.Sin(u * MathF.PI) : 0f;
    }

    /// <summary>The weapon arm's upper arm and forearm, and the other arm's (the one on the chest that is not the head).</summary>
    private static (string Upper, string Forearm, string? OtherUpper, string? OtherForearm) Arms(FighterRig rig)
    {
        string ConnectedTo(string body) => rig.hinges.Find(h => h.body == body)?.connected ?? "";
        var forearm = ConnectedTo(rig.roles.armEnd);
        var upper = ConnectedTo(forearm);
        var other = rig.hinges.Find(h => h.connected == rig.roles.jumpBody && h.body != rig.roles.head && h.body != upper)?.body;
        var otherForearm = other is null ? null : rig.hinges.Find(h => h.connected == other)?.body;
        return (upper, forearm, other, otherForearm);
    }

    private Transform? Find(string? name) => name is not null && pivots.TryGetValue(name, out var t) ? t : null;
}
