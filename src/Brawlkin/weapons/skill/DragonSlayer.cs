using System.Numerics;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The TuLong (weapon 31), a great sword. Arming lights the fire on its blade, and the direction of that
/// first move sets which way the skill swings (a move to the left swings it one way, to the right the
/// other); the release swings the blade hard for 70 steps, throwing a wave out along the blade every
/// <see cref="waveCD"/> steps, then lets it rest for 30. A knock-back field round the blade's end
/// pushes what comes close. Each wave is a fresh copy that its life timer destroys. The blade's frame has
/// its +x out of the hand.
/// </summary>
public sealed class DragonSlayer : SkillWeapon
{
    public const int SwingSteps = 100;
    public const int RestSteps = 30;
    public const float WaveTurn = -90f;
    public const float WavePush = 60f;
    public const int SortingOrder = 44;
    public const float FieldForce = 1035f;
    public const float FieldRadius = 1.1f;

    /// <summary>The blade's drawing.</summary>
    public SpriteRenderer? swordMesh;

    /// <summary>Swing steps left.</summary>
    public int RecupHit;

    /// <summary>The blade's body.</summary>
    public Rigidbody2D? rbSword;

    /// <summary>The swing's effect.</summary>
    public GameObject? Gaz;

    public Jambe? Jambecode1;
    public Jambe? Jambecode2;
    public GameObject? Jambe1;
    public GameObject? Jambe2;

    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    /// <summary>The wave, copied for every wave thrown.</summary>
    public WeaponTemplate? oWave;

    /// <summary>The swing's force.</summary>
    public float speed;

    /// <summary>The signed swing force of the current skill.</summary>
    public float speedDir;

    /// <summary>Steps between waves.</summary>
    public int waveCD;

    public int currWaveCD;

    /// <summary>The fire on the blade while the skill is armed.</summary>
    public ParticleEmitter? psFire;

    protected override void Setup()
    {
        rbSword ??= rb;
        Jambecode1 = Jambe1?.GetComponent<Jambe>();
        Jambecode2 = Jambe2?.GetComponent<Jambe>();
        if (KnockBack is not null) KnockBack.ForceMagnitude = FieldForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = FieldRadius;
        if (swordMesh is not null) swordMesh.SortingOrder = SortingOrder;
        psFire?.Stop();
    }

    public override void presetSkill(Vector2 direction)
    {
        skillReady = true;
        speedDir = direction.X < 0f ? speed : -speed;
        currSkillCount = skillCD;
        psFire?.Play();
    }

    public override void presetAttack()
    {
        if (!skillReady) return;
        Play(PowerAbility);
        RecupHit = SwingSteps;
        Gaz?.SetActive(true);
        skillReady = false;
        currWaveCD = waveCD;
    }

    protected override void SkillStep()
    {
        if (RecupHit <= 0) return;
        var before = RecupHit;
        RecupHit -= 1;
        if (before > RestSteps)
        {
            rbSword?.AddRelativeForce(new Vector2(0f, speedDir * Mirror) * GameTime.FixedStep);
            if (currWaveCD <= 0) return;
            currWaveCD -= 1;
            if (currWaveCD != 0) return;
            waveAttack();
            currWaveCD = waveCD;
        }
        else
        {
            Gaz?.SetActive(false);
            psFire?.Stop();
        }
    }

    /// <summary>A fresh wave at the blade, turned to fly out along it, pushed and kept under the sword.</summary>
    public void waveAttack()
    {
        if (oWave is null) return;
        var wave = oWave.Instantiate();
        Placement.Show(wave, Transform.Position, Transform.Rotation + WaveTurn * Mirror);
        wave.GetComponent<Rigidbody2D>()?.AddRelativeForce(new Vector2(0f, WavePush), ForceMode2D.Impulse);
        wave.Transform.SetParent(Transform);
    }
}
