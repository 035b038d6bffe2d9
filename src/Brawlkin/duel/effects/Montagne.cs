using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A grow-in effect (a rock, a spear's shock, a star): from nothing it grows each step toward
/// <see cref="Maxtaille"/> × <see cref="rationGrossi"/>, <see cref="rationTaille"/> times narrower than
/// tall, and sounds each time it is shown when <see cref="HasSound"/>. Switched off, it is nothing again.
/// </summary>
public sealed class Montagne : Component
{
    /// <summary>The current size.</summary>
    public float taille;

    public float Maxtaille;
    public bool HasSound;

    /// <summary>The "SoundEffect" object; the sound goes through the audio manager.</summary>
    public GameObject? source;

    public string PowerAbility = "";
    public GameManager? gManag;
    public GameObject? Manager;
    public GameObject? Camera;

    /// <summary>Width divisor.</summary>
    public float rationTaille = 1f;

    /// <summary>Growth divisor.</summary>
    public float rationGrossi = 1f;

    protected override void Start()
    {
        if (!HasSound) return;
        source ??= GameObject.Find("SoundEffect");
        Manager = GameObject.Find(GameManager.ObjectName);
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void OnEnable()
    {
        if (!HasSound) return;
        source = GameObject.Find("SoundEffect");
        FighterSounds.Play(PowerAbility);
    }

    protected override void FixedUpdate()
    {
        Transform.LocalScale = new Vector2(taille / Divisor(rationTaille), taille);
        taille += Maxtaille - taille / Divisor(rationGrossi);
    }

    protected override void OnDisable()
    {
        taille = 0f;
        Transform.LocalScale = Vector2.Zero;
    }

    // A divisor of 0 in a file would make the effect infinite: it counts as 1.
    private static float Divisor(float d) => d == 0f ? 1f : d;
}
