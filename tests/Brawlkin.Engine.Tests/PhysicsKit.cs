/*
 * Builds the bodies, floors and trigger zones that the physics tests share, and records what
 * happens to them. The builders return the component a test works with, and Record attaches a
 * Recorder to its object. The runtime then calls the Recorder's handlers, which funnel into Note,
 * so Events holds collisions and triggers in order of arrival. A test needs a runtime before it
 * calls a builder.
 */
using System.Numerics;

namespace Brawlkin.Engine.Tests;

/// <summary>Builders for physics tests: boxes, floors and a recorder of every callback.</summary>
internal static class PhysicsKit
{
    public static Rigidbody2D Box(Vector2 position, Vector2? size = null, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0, string name = "Box")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        go.AddComponent<BoxCollider2D>().Size = size ?? Vector2.One;
        return rb;
    }

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public static BoxCollider2D Floor(float top = 0f, int layer = 0, float width = 40f, string name = "Floor")
    {
        var go = new GameObject(name) { Layer = layer };
        // The slab is 1 high, so its centre lies half a unit below the wanted top.
        go.Transform.Position = new Vector2(0f, top - 0.5f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 1f);
        return box;
    }

    public static BoxCollider2D Trigger(Vector2 centre, Vector2 size, int layer = 0, string name = "Zone")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>
    /// Adds a new Recorder on each call, so keep the returned one; a second call on the same object
    /// would record everything twice.
    /// </summary>
    public static Recorder Record(this Component c) => c.GameObject.AddComponent<Recorder>();

    public static Recorder Record(this GameObject go) => go.AddComponent<Recorder>();
}

/// <summary>Writes every collision and trigger callback, with the fixed step it came in.</summary>
internal sealed class Recorder : Component, ICollisionHandler2D, ITriggerHandler2D
{
    public List<string> Events { get; } = new();
    public List<(string Phase, Collision2D Copy, Vector2 Normal, Vector2 Point, Vector2 Relative, int Count)> Collisions { get; } = new();
    /// <summary>
    /// Runs inside the physics callback, after the event is stored, so a handler may change the
    /// world and still find its own event in the list.
    /// </summary>
    public Action<string, Collider2D>? OnEvent { get; set; }

    private long Step => Runtime.Time.FixedStepCount;

    /// <summary>
    /// The space ends the phase name, and matching from the start keeps "enter" from counting
    /// "tenter".
    /// </summary>
    public int Count(string phase) => Events.Count(e => e.StartsWith(phase + " ", StringComparison.Ordinal));

    private void Note(string phase, Collider2D other)
    {
        Events.Add($"{phase} {other.Name} @{Step}");
        OnEvent?.Invoke(phase, other);
    }

    private void NoteCollision(string phase, Collision2D c)
    {
        // A collision may come without contacts, so the normal and point fall back to zero instead
        // of reading a contact that isn't there.
        var has = c.ContactCount > 0;
        // The values are read out during the callback, so a test can check them after later steps
        // have moved the bodies.
        Collisions.Add((phase, c, has ? c.GetContact(0).Normal : Vector2.Zero, has ? c.GetContact(0).Point : Vector2.Zero, c.RelativeVelocity, c.ContactCount));
        Note(phase, c.Collider);
    }

    public void OnCollisionEnter2D(Collision2D collision) => NoteCollision("enter", collision);
    public void OnCollisionStay2D(Collision2D collision) => NoteCollision("stay", collision);
    public void OnCollisionExit2D(Collision2D collision) => NoteCollision("exit", collision);
    public void OnTriggerEnter2D(Collider2D other) => Note("tenter", other);
    public void OnTriggerStay2D(Collider2D other) => Note("tstay", other);
    public void OnTriggerExit2D(Collider2D other) => Note("texit", other);
}
