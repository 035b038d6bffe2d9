using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// A mine. A fighter's body or a weapon touching it arms it: a click, and its light (<see cref="piege"/>) turns
/// <see cref="ColorGrenade"/>; on the third step after, the mine is gone and its blast (<see cref="Explose"/>)
/// shows where it lay. Each time it is switched on or off it is idle again, its light back to its own colour.
/// </summary>
public sealed class Trap : Component, ICollisionHandler2D
{
    /// <summary>Steps from the arming contact to the blast: the blast comes when the count passes this.</summary>
    public const int Fuse = 2;

    public const float ArmVolume = 0.2f;

    /// <summary>The "SoundEffect" object; the sounds go through the audio manager.</summary>
    public GameObject? source;

    /// <summary>The mine's light, tinted while armed.</summary>
    public GameObject? piege;

    public int timeDisapear;

    /// <summary>0 idle, 1 armed.</summary>
    public int Etat;

    /// <summary>The blast, switched off until the mine goes off; not a child of the mine, which switches itself off.</summary>
    public GameObject? Explose;

    /// <summary>The arming click.</summary>
    public string PowerAbility = "MineArm";

    /// <summary>The armed mine's light.</summary>
    public Color ColorGrenade = new(255, 60, 40, 255);

    private SpriteTint? _light;

    protected override void Awake() => _light = piege is null ? null : new SpriteTint(piege);

    protected override void Start()
    {
        source ??= GameObject.Find("SoundEffect");
        Idle();
    }

    protected override void OnEnable() => Idle();

    protected override void OnDisable() => Idle();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.Layer is not (Layers.Player1Body or Layers.Player2Body) && !other.CompareTag(KnockBack.Weapon)) return;
        FighterSounds.Play(PowerAbility, ArmVolume);
        Etat = 1;
        _light?.Tint(ColorGrenade);
    }

    protected override void FixedUpdate()
    {
        if (Etat == 0) return;
        timeDisapear += 1;
        if (timeDisapear <= Fuse) return;
        timeDisapear = 0;
        GameObject.SetActive(false);
        if (Explose is { DestroyRequested: false }) Placement.Show(Explose, Transform.Position);
    }

    private void Idle()
    {
        timeDisapear = 0;
        Etat = 0;
        _light?.Tint(Color.White);
    }
}
