using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// One fighter as a weapon finds it in the "duel" scene: its root and parts by name, its arm controller,
/// its legs and sticks, and the other fighter's HP bar and torso that its hits act on.
/// </summary>
public sealed class WeaponSide
{
    private readonly FighterRig _rig;
    private readonly Transform _root;
    private readonly Transform _otherRoot;

    private WeaponSide(FighterRig rig, bool player2, Transform root, Transform otherRoot)
    {
        _rig = rig;
        Player2 = player2;
        _root = root;
        _otherRoot = otherRoot;
    }

    /// <summary>The side of player 2 (the right, red fighter) or player 1; null when its fighter is not in the scene.</summary>
    public static WeaponSide? Find(FighterRig rig, bool player2)
    {
        var root = GameObject.Find(player2 ? FighterBuilder.RightRoot : FighterBuilder.LeftRoot);
        var other = GameObject.Find(player2 ? FighterBuilder.LeftRoot : FighterBuilder.RightRoot);
        if (root is null || other is null)
        {
            Log.Error($"WeaponSide - the fighters \"{FighterBuilder.LeftRoot}\" and \"{FighterBuilder.RightRoot}\" are not both in the scene");
            return null;
        }
        return new WeaponSide(rig, player2, root.Transform, other.Transform);
    }

    public bool Player2 { get; }

    public GameObject Root => _root.GameObject;

    public int WeaponLayer => Player2 ? Layers.Player2Weapon : Layers.Player1Weapon;

    /// <summary>+1 for the left fighter, −1 for the mirrored right one.</summary>
    public float Mirror => Player2 ? -1f : 1f;

    /// <summary>The fighter's rig, whose part names weapon files use.</summary>
    public FighterRig Rig => _rig;

    /// <summary>A part of this fighter by the left fighter's name ("main 1"; "Perso" is the root), or null.</summary>
    public GameObject? Part(string leftName) => leftName == FighterBuilder.LeftRoot ? Root : PartOf(_root, leftName, Player2);

    /// <summary>
    /// Where a weapon is held by <paramref name="hand"/>: the arm's end for the hand the arm end hangs on,
    /// else the part's far end (the point its body runs to).
    /// </summary>
    public Vector2 Grip(string hand)
    {
        var part = Part(hand);
        if (_rig.hinges.Any(h => h.body == _rig.roles.armEnd && h.connected == hand) && Arm is { } arm) return arm.Transform.Position;
        if (part is null || _rig.bodies.Find(b => b.name == hand) is not { } body) return part?.Transform.Position ?? Root.Transform.Position;
        var length = new Vector2(body.to[0] - body.from[0], body.to[1] - body.from[1]).Length();
        return part.Transform.TransformPoint(new Vector2(0f, length / 2f));
    }

    public PlayerDirection? Arm => Part(_rig.roles.armEnd)?.GetComponent<PlayerDirection>();

    /// <summary>The leg objects (carrying <see cref="Jambe"/>).</summary>
    public GameObject? Leg(int index) => index < _rig.roles.legs.Count ? Part(_rig.roles.legs[index].leg) : null;

    /// <summary>The HP bar this side's hits lower: the other fighter's.</summary>
    public barre? OtherBar => GameObject.Find(Player2 ? barre.LeftName : barre.RightName)?.GetComponent<barre>();

    /// <summary>The other fighter's torso, pushed by limb hits.</summary>
    public Rigidbody2D? OtherTorso => PartOf(_otherRoot, _rig.roles.jumpBody, !Player2)?.GetComponent<Rigidbody2D>();

    private GameObject? PartOf(Transform root, string leftName, bool player2)
    {
        var body = _rig.bodies.Find(b => b.name == leftName);
        var name = body is null ? leftName : player2 ? body.name2 : body.name;
        return root.Find(name)?.GameObject;
    }
}
