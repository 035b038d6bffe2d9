using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Scepter (weapon 5): its special casts one of three spells from the wand's tip, drawn in advance
/// and shown by the colour of the tip's trail: red an attack bolt, green a crate thrown across the wand
/// (a block that stops what hits it), magenta a teleport orb that carries the fighter beyond it. Each
/// spell is the first free element of its pool; with none free nothing is cast and nothing sounds, but
/// the cool-down of 100 steps runs and the next spell is drawn all the same. The trail is white while
/// the special cools down.
/// </summary>
public sealed class Baguette : RandomPowerWeapon
{
    public const int CoolDown = 100;
    public const int Bolt = 0;
    public const int Crate = 1;
    public const int Orb = 2;
    public const float CrateTurn = 45f;
    public const float OrbShare = 1.5f;

    public static readonly Color[] SpellColors = ThreePowerColors;

    /// <summary>The attack bolts.</summary>
    public List<GameObject> arrow = new();

    /// <summary>The crates.</summary>
    public List<GameObject> caisse = new();

    /// <summary>The teleport orbs.</summary>
    public List<GameObject> Teleportation = new();

    /// <summary>The spells' push.</summary>
    public float speed;

    /// <summary>The wand's tip, where spells leave (its −y points out of the wand).</summary>
    public GameObject? Baguet;

    /// <summary>The tip's trail.</summary>
    public ParticleEmitter? TrailBaguette;

    public string PowerAbilityTeleport = "";
    public string PowerAbilityAttack = "";
    public string PowerAbilityShield = "";

    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    protected override int CooldownSteps => CoolDown;

    protected override int PowerCount => 3;

    protected override void Setup()
    {
        Manager = GameObject.Find(GameManager.ObjectName);
        gManag = gameManager;
        TrailBaguette = Baguet?.GetComponent<ParticleEmitter>() ?? TrailBaguette;
        DrawPower();
        Trail(SpellColors[StatePower]);
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Trail(SpellColors[StatePower]);
    }

    protected override void Special()
    {
        switch (StatePower)
        {
            case Bolt: Cast(arrow, new Vector2(0f, -speed), PowerAbilityAttack); break;
            case Crate: Cast(caisse, new Vector2(-2f * speed, -2f * speed), PowerAbilityShield, crate: true); break;
            default: Cast(Teleportation, new Vector2(-speed / OrbShare, -speed / OrbShare), PowerAbilityTeleport); break;
        }
        DrawPower();
        Trail(White);
    }

    /// <summary>
    /// The pool's first free element, placed at the tip, shown and pushed in its own axes; a crate is then
    /// turned by 45° and moved one unit across its own axes. Nothing when the pool is out.
    /// </summary>
    private void Cast(IReadOnlyList<GameObject> pool, Vector2 push, string sound, bool crate = false)
    {
        if (FirstFree(pool) is not { } spell) return;
        ShowAt(spell, Baguet?.Transform ?? Transform);
        var body = spell.GetComponent<Rigidbody2D>();
        body?.AddRelativeForce(new Vector2(push.X * Mirror, push.Y), ForceMode2D.Impulse);
        if (crate) TurnAndShift(spell, body);
        Play(sound);
    }

    private void TurnAndShift(GameObject crate, Rigidbody2D? body)
    {
        var turned = crate.Transform.Rotation + CrateTurn * Mirror;
        var at = crate.Transform.Position + Vector2.Transform(new Vector2(-Mirror, 0f), Matrix3x2.CreateRotation(turned * MathF.PI / 180f));
        if (body is not null) body.Teleport(at, turned);
        else
        {
            crate.Transform.Rotation = turned;
            crate.Transform.Position = at;
        }
    }

    private void Trail(Color color)
    {
        if (TrailBaguette is not null) TrailBaguette.StartColor = color;
    }
}
