using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// The growth pickup (a trigger), taken once: the first fighter's body part or weapon to reach it makes what
/// that part hangs from grow by <see cref="Growth"/> (a body part: the whole fighter; a weapon's part: the
/// weapon), and the pickup is gone.
/// <para>Either fighter takes it on equal terms, with its body or its weapon; a shot flying on its own does not
/// waste it.</para>
/// <para>The taker grows as one piece: its own scale grows and its parts grow with it (scaling every part as
/// well would grow each one again by the depth it lies at, so that a body part would grow 1.69 times and a
/// weapon's blade 2.2 times while the hinges between them stayed as they were). It grows about where it
/// stands (a fighter from its feet, a weapon from its grip), and its joints are built again at the new size.</para>
/// </summary>
public sealed class ColideResetJump : Component, ITriggerHandler2D
{
    public const float Growth = 1.3f;

    /// <summary>The pickup is still there to take.</summary>
    public bool mutation = true;

    /// <summary>The part that took it.</summary>
    public GameObject? Brawlkin;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!mutation || !Takes(other.GameObject.Layer) || FighterParts.Holder(other) is not { } taker) return;
        mutation = false;
        Brawlkin = other.GameObject;
        GameObject.SetActive(false);
        Grow(taker);
    }

    public static bool Takes(int layer) =>
        layer is Layers.Player1Body or Layers.Player2Body or Layers.Player1Weapon or Layers.Player2Weapon;

    public static void Grow(GameObject taker)
    {
        var t = taker.Transform;
        var pivot = PivotOf(taker);
        t.Position = pivot + (t.Position - pivot) * Growth;
        t.LocalScale *= Growth;
        foreach (var joint in taker.GetComponentsInChildren<Joint2D>())
        {
            if (joint is DistanceJoint2D rod) rod.Distance *= Growth;
            if (!joint.Enabled) continue;
            joint.Enabled = false;
            joint.Enabled = true;
        }
    }

    /// <summary>What stays where it is: a body's own place (a weapon's grip), else the feet of the bodies under it.</summary>
    private static Vector2 PivotOf(GameObject taker)
    {
        if (taker.GetComponent<Rigidbody2D>() is { } own) return own.Position;
        var bodies = taker.GetComponentsInChildren<Rigidbody2D>();
        if (bodies.Count == 0) return taker.Transform.Position;
        return new Vector2(bodies.Average(b => b.Position.X), bodies.Min(b => b.Position.Y));
    }
}
