using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// An electric stunner on a weapon: when it touches the other fighter's body it shows its stun effect
/// and freezes the rotation of every body of that fighter (but those marked <see cref="teleportable"/>)
/// for 1.5 s, then lets them turn again (but a body whose constraints are then exactly a freeze of both
/// position axes, which is left as it is). A touch during the stun is ignored, and nothing restarts the
/// release early.
/// </summary>
public sealed class disemblr : Component, ITriggerHandler2D
{
    public const float StunSeconds = 1.5f;

    /// <summary>The stunned fighter's root.</summary>
    public GameObject? ParentStick;

    /// <summary>The stun effect.</summary>
    public GameObject? EffetLier;

    /// <summary>The "SoundEffect" object.</summary>
    public GameObject? source;

    public string PowerAbility = "";

    /// <summary>A stun is running.</summary>
    public bool Eletric;

    protected override void Start() => source ??= GameObject.Find("SoundEffect");

    protected override void OnEnable() => source ??= GameObject.Find("SoundEffect");

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Eletric) return;
        Log.Info("Electric force");
        if (!Opposes(GameObject.Layer, other.GameObject.Layer)) return;
        ParentStick = other.Transform.Parent?.GameObject ?? other.GameObject;
        EffetLier?.SetActive(true);
        foreach (var body in Bodies()) body.FreezeRotation = true;
        Eletric = true;
        Invoke(ElectricChange, StunSeconds);
        FighterSounds.Play(PowerAbility);
    }

    /// <summary>The end of the stun.</summary>
    public void ElectricChange()
    {
        foreach (var body in Bodies())
            if (body.Constraints != RigidbodyConstraints2D.FreezePosition) body.FreezeRotation = false;
        Eletric = false;
    }

    /// <summary>A weapon touching the other fighter's body: player 1's weapon on player 2's body, or the reverse.</summary>
    public static bool Opposes(int own, int other) =>
        (own == Layers.Player1Weapon && other == Layers.Player2Body) || (own == Layers.Player2Weapon && other == Layers.Player1Body);

    private IEnumerable<Rigidbody2D> Bodies() =>
        ParentStick is null ? Enumerable.Empty<Rigidbody2D>()
            : ParentStick.GetComponentsInChildren<Rigidbody2D>().Where(b => b.GetComponent<teleportable>() is null);
}
