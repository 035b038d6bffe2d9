using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The guitar's notes: each time the volley is shown its notes start from its centre, fly off toward the
/// other fighter's head within <see cref="spread"/> degrees either side, and then home on it, turning
/// their flight a share of the way each step (<see cref="homing"/>). Each note is a shot of its own (its
/// contact damage, its burst on a hit); the volley's life timer ends those still flying.
/// </summary>
public sealed class NoteVolley : Component, ISidedEffect
{
    /// <summary>The notes, each with a body: the volley's children that have one.</summary>
    public List<GameObject> notes = new();

    /// <summary>The notes' speed.</summary>
    public float speed = 9f;

    /// <summary>Degrees either side of the head a note may leave at.</summary>
    public float spread = 40f;

    /// <summary>The share of the way to the head a note's flight turns each step.</summary>
    public float homing = 0.06f;

    /// <summary>The head the notes home on: the other fighter's.</summary>
    public GameObject? target;

    private bool _player2;

    public void TakeSide(bool player2) => _player2 = player2;

    protected override void Awake()
    {
        if (notes.Count > 0) return;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is { } child && child.GameObject.GetComponent<Rigidbody2D>() is not null) notes.Add(child.GameObject);
    }

    protected override void OnEnable()
    {
        target ??= GameObject.Find(_player2 ? FighterBuilder.LeftHead : FighterBuilder.RightHead);
        var at = Transform.Position;
        var toward = target is null ? new Vector2(_player2 ? -1f : 1f, 0f) : WeaponScript.Normalised(target.Transform.Position - at);
        foreach (var note in notes)
        {
            var turn = Game.Random.Range(-spread, spread) * MathF.PI / 180f;
            var way = Vector2.Transform(toward, Matrix3x2.CreateRotation(turn));
            Placement.Restart(note, at, note.Transform.Rotation);
            if (note.GetComponent<Rigidbody2D>() is { } body) body.Velocity = way * speed;
        }
    }

    protected override void FixedUpdate()
    {
        if (target is null) return;
        foreach (var note in notes)
        {
            if (!note.ActiveSelf || note.GetComponent<Rigidbody2D>() is not { } body) continue;
            var want = WeaponScript.Normalised(target.Transform.Position - body.Position) * speed;
            body.Velocity += (want - body.Velocity) * homing;
        }
    }
}
