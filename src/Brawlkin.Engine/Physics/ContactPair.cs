using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Brawlkin.Engine;

/// <summary>
/// Two colliders that touch: one record however many fixture contacts (capsule parts, polygon pieces)
/// they share, so enter and exit come once per pair. A is the collider with the lower id.
/// </summary>
internal sealed class ContactPair
{
    public Collider2D A { get; private set; } = null!;
    public Collider2D B { get; private set; } = null!;
    public long Key { get; private set; }

    /// <summary>Whether the pair was touching when callbacks were last delivered.</summary>
    public bool WasTouching { get; set; }

    /// <summary>The Aether contacts between the two that touch now (two capsules share up to nine).</summary>
    public List<Contact> Contacts { get; } = new(9);

    // What the pair looked like when it first touched, for the enter callbacks.
    public Vector2 EnterNormal { get; set; }
    public Vector2 EnterPoint0 { get; set; }
    public Vector2 EnterPoint1 { get; set; }
    public int EnterPointCount { get; set; }
    public Vector2 EnterRelativeVelocity { get; set; }

    public bool IsTouching => Contacts.Count > 0;

    public static long KeyOf(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    public Collider2D Other(Collider2D c) => c == A ? B : A;

    public void Init(Collider2D a, Collider2D b)
    {
        (A, B) = a.Id < b.Id ? (a, b) : (b, a);
        Key = KeyOf(a, b);
        WasTouching = false;
        Contacts.Clear();
    }

    public void Reset()
    {
        A = null!;
        B = null!;
        Contacts.Clear();
    }
}
