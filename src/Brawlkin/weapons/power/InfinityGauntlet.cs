using Brawlkin.Duel;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

/// <summary>
/// The InfinityGauntlet (weapon 23): one crystal whose colour tells which of six powers the special
/// holds, with a glow while it is ready: red a protection (nothing takes HP from its fighter for a
/// while), cyan a black hole sent out along the gauntlet, magenta a shower of meteors for 170 steps,
/// green a field where time runs slow for the other fighter, yellow the other fighter's steering bent by
/// a random offset for 100 steps, orange a ray along the aim. The crystal is white while the special cools
/// down (200 steps); the next power is drawn as one fires.
/// </summary>
public sealed class InfinityGauntlet : RandomPowerWeapon
{
    public const int CoolDown = 200;
    public const int MeteorsStopAt = 30;
    public const int ScrambleEndsAt = 100;
    public const float ScrambleReach = 5f;
    public const float BlackHolePush = 10f;
    public const float RayPush = 300f;
    public const float SoundVolume = 0.4f;
    public const float GlowAlpha = 0.3f;
    public const int ProtectionPower = 0;
    public const int BlackHolePower = 1;
    public const int MeteorPower = 2;
    public const int SlowTimePower = 3;
    public const int ScramblePower = 4;
    public const int RayPower = 5;

    public static readonly Color[] CrystalColors =
    {
        Rgb(1f, 0f, 0f), Rgb(0f, 1f, 1f), Rgb(1f, 0f, 1f), Rgb(0f, 1f, 0f), Rgb(1f, 1f, 0f), Rgb(1f, 0.5f, 0f),
    };

    /// <summary>The slow-time field.</summary>
    public GameObject? Ralentissement;

    /// <summary>The black hole.</summary>
    public GameObject? TrouNoir;

    public GameObject? Protection;

    /// <summary>The ray.</summary>
    public GameObject? Rayon;

    public float speed;
    public GameObject? Baguet;
    public GameObject? Camera;

    /// <summary>The meteor spawner.</summary>
    public MeteoreApparition? MeteorLOL;

    /// <summary>The crystal, the indicator.</summary>
    public SpriteRenderer? ImageCrystale;

    /// <summary>The crystal's glow.</summary>
    public SpriteRenderer? ImageReflet;

    public GameObject? ParentStick;
    public GameObject? PositionPlayyer;
    public float DistanceToTeleport;
    public GameObject? pied;
    public bool Bigger;

    /// <summary>A scramble is running.</summary>
    public bool ChangePlayer;

    /// <summary>The own fighter's arm controller, which the scramble spares.</summary>
    public PlayerDirection? DirCode;

    /// <summary>The scramble's offsets.</summary>
    public float DirxLol;
    public float DiryLol;

    /// <summary>Shown over the scrambled fighter's head while the scramble runs (a look only).</summary>
    public GameObject? Confusion;

    private List<PlayerDirection> _scrambled = new();

    protected override int CooldownSteps => CoolDown;

    protected override int PowerCount => 6;

    protected override void Create()
    {
        Bigger = false;
        base.Create();
    }

    protected override void Setup()
    {
        DrawPower();
        // The black hole shows green at first and cyan after; the other powers their own colour.
        Paint(ImageCrystale, StatePower == BlackHolePower ? Rgb(0f, 1f, 0f) : CrystalColors[StatePower]);
    }

    protected override void WeaponStep()
    {
        if (ImageReflet is not null && ImageCrystale is not null)
            ImageReflet.Color = Cooldown < 0 ? ImageCrystale.Color with { A = (byte)(GlowAlpha * 255f) } : new Color(0, 0, 0, 0);
        base.WeaponStep();
        AfterSpecial();
    }

    protected override void PaintIndicator(bool ready)
    {
        if (ready) Paint(ImageCrystale, CrystalColors[StatePower]);
    }

    protected override void Special()
    {
        Play(PowerAbility, SoundVolume);
        switch (StatePower)
        {
            case ProtectionPower:
                if (Protection is not null) ShowAt(Protection, Transform);
                break;
            case BlackHolePower:
                if (TrouNoir is not null)
                {
                    ShowAt(TrouNoir, Transform);
                    TrouNoir.GetComponent<Rigidbody2D>()?.AddRelativeForce(new System.Numerics.Vector2(0f, BlackHolePush), ForceMode2D.Impulse);
                }
                break;
            case MeteorPower:
                if (MeteorLOL is not null) MeteorLOL.Enable = true;
                break;
            case SlowTimePower:
                if (Ralentissement is not null) ShowAt(Ralentissement, Transform);
                Log.Info("ARRET TEMPS");
                break;
            case ScramblePower:
                StartScramble();
                break;
            default:
                if (Rayon is not null)
                {
                    ShowAt(Rayon, Transform);
                    Rayon.GetComponent<Rigidbody2D>()?.AddForce(Power * RayPush, ForceMode2D.Impulse);
                }
                break;
        }
        DrawPower();
        Paint(ImageCrystale, White);
    }

    private void StartScramble()
    {
        DirxLol = Game.Random.Range(-ScrambleReach, ScrambleReach);
        DiryLol = Game.Random.Range(-ScrambleReach, ScrambleReach);
        _scrambled = GameObject.FindObjectsOfType<PlayerDirection>().Where(arm => arm != DirCode).ToList();
        Bend(DirxLol, DiryLol);
        ChangePlayer = true;
        if (Confusion is not null) ShowAt(Confusion, Transform);
    }

    /// <summary>The meteors stop 170 steps after the special; the scramble holds for 100 steps, then lets the steering go.</summary>
    private void AfterSpecial()
    {
        if (Cooldown == MeteorsStopAt && MeteorLOL is not null) MeteorLOL.Enable = false;
        if (!ChangePlayer) return;
        if (Cooldown > ScrambleEndsAt) Bend(DirxLol, DiryLol);
        else if (Cooldown == ScrambleEndsAt)
        {
            Bend(0f, 0f);
            ChangePlayer = false;
            Confusion?.SetActive(false);
        }
    }

    /// <summary>Every arm controller in the scene but the own fighter's gets the offset (the computer's own deviations are replaced).</summary>
    private void Bend(float x, float y)
    {
        foreach (var arm in _scrambled)
        {
            if (arm.IsDestroyed) continue;
            arm.Devx = x;
            arm.Devy = y;
        }
    }
}
