using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The Guitar (weapon 13): a note on its head shows which of three powers its special holds: red a sound
/// laser along the neck (the guitar holds its angle for 78 steps), green an up-blow round it that lifts
/// the other fighter, magenta a volley of notes that home on the other fighter's head. The laser and the
/// blow go with the guitar for the first 90 steps of the cool-down (150). The note is white while the
/// special cools down.
/// </summary>
public sealed class Guitarre : RandomPowerWeapon
{
    public const int CoolDown = 150;
    public const int FollowAbove = 60;
    public const int LaserHold = 80;
    public const int LaserPower = 0;
    public const int UpBlowPower = 1;
    public const int NotesPower = 2;

    public GameObject? Laser;
    public GameObject? UpSouffle;
    public GameObject? RandomAttackNote;

    public float speed;
    public GameObject? Baguet;

    /// <summary>The indicator.</summary>
    public SpriteRenderer? symboleUlt;

    public string PowerAbilityMONTE = "";
    public string PowerAbilitySTAGNE = "";
    public string PowerAbilityATTACK = "";

    public Core.GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    /// <summary>Steps left in which the guitar's angle is held.</summary>
    public int CountLaserBlock;

    protected override int CooldownSteps => CoolDown;

    protected override int PowerCount => 3;

    protected override void Setup()
    {
        DrawPower();
        Paint(symboleUlt, ThreePowerColors[StatePower]);
    }

    protected override void WeaponStep()
    {
        base.WeaponStep();
        if (Cooldown > FollowAbove)
        {
            if (UpSouffle is { ActiveSelf: true }) UpSouffle.Transform.Position = Transform.Position;
            if (Laser is { ActiveSelf: true }) Follow(Laser);
        }
        if (CountLaserBlock <= 0) return;
        CountLaserBlock -= 1;
        if (CountLaserBlock == 1 && rb is not null) rb.FreezeRotation = false;
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(symboleUlt, ThreePowerColors[StatePower]);
    }

    protected override void Special()
    {
        switch (StatePower)
        {
            case UpBlowPower:
                Play(PowerAbilityMONTE);
                if (UpSouffle is not null) Duel.Placement.Restart(UpSouffle, Transform.Position);
                break;
            case NotesPower:
                Play(PowerAbilitySTAGNE);
                if (RandomAttackNote is not null) Duel.Placement.Restart(RandomAttackNote, Transform.Position);
                break;
            default:
                Play(PowerAbilityATTACK);
                if (Laser is not null) ShowAt(Laser, Transform);
                if (rb is not null) rb.FreezeRotation = true;
                CountLaserBlock = LaserHold;
                break;
        }
        DrawPower();
        Paint(symboleUlt, White);
    }

    private void Follow(GameObject effect)
    {
        if (effect.GetComponent<Rigidbody2D>() is { } body) body.Teleport(Transform.Position, Transform.Rotation);
        else
        {
            effect.Transform.Position = Transform.Position;
            effect.Transform.Rotation = Transform.Rotation;
        }
    }
}
