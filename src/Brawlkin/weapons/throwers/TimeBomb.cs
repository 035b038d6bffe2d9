using System.Globalization;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// The countdown bomb an arena places: no weapon carries it. From its creation it counts whole seconds
/// down on its label (first after 0.1 s, then every second) from a fuse of 25 to 29 seconds, and one
/// second after showing 0 it goes off: its blast shows and the explosion sounds, unless the round has
/// already ended (the end banner shows), and in either case it stops where it is, its label empty and
/// the bomb no longer drawn. Its count then stops: a bomb goes off once.
/// </summary>
public sealed class TimeBomb : Component
{
    /// <summary>The fuse in seconds: a whole number from 25 to 29.</summary>
    public const int FuseFrom = 25, FuseTo = 30;

    public const float FirstTick = 0.1f;
    public const float TickSeconds = 1f;

    /// <summary>The blast.</summary>
    public GameObject? Explosion;

    /// <summary>The countdown label.</summary>
    public GameObject? TimeBombe;

    /// <summary>Seconds left.</summary>
    public int timeToActivate;

    public Rigidbody2D? rb;

    /// <summary>The "SoundEffect" object; the sound goes through the audio manager.</summary>
    public GameObject? source;

    /// <summary>The explosion's sound.</summary>
    public string PowerAbility = "TimeBombBlast";

    /// <summary>True once the count has reached its end (gone off, or stopped by the round's end).</summary>
    public bool Done { get; private set; }

    protected override void Start()
    {
        timeToActivate = Game.Random.Range(FuseFrom, FuseTo);
        InvokeRepeating(Bommbedelay, FirstTick, TickSeconds);
        rb = GetComponent<Rigidbody2D>();
        source = GameObject.Find("SoundEffect");
    }

    public void Bommbedelay()
    {
        if (timeToActivate != 0)
        {
            timeToActivate -= 1;
            Label(timeToActivate.ToString(CultureInfo.InvariantCulture));
            return;
        }
        if (!RoundEnded)
        {
            Explosion?.SetActive(true);
            FighterSounds.Play(PowerAbility);
        }
        if (rb is not null) rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        Label("");
        // The bomb's drawings (its fuse's sparks too) go; the blast's stay.
        foreach (var drawing in GetComponentsInChildren<Renderer>())
            if (Explosion is null || !drawing.Transform.IsChildOf(Explosion.Transform)) drawing.Enabled = false;
        // The count stops here: left running it would set the blast off again every second.
        CancelInvoke(Bommbedelay);
        Done = true;
    }

    /// <summary>The round has ended when the end banner shows its picture.</summary>
    private static bool RoundEnded => GameObject.Find(EndBanner.ObjectName)?.GetComponent<EndBanner>() is { Shown: true };

    private void Label(string text)
    {
        if (TimeBombe?.GetComponent<TextMesh>() is { } mesh) mesh.Text = text;
    }
}
