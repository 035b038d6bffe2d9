namespace Brawlkin.Engine;

/// <summary>
/// A component that hears collisions of the colliders on its object (or, on a rigid body's object, of
/// every collider the body carries). Calls come after the physics step, never inside it, so a handler
/// may disable colliders, change layers, move or destroy objects; the changes hold before the next step.
/// Enter comes in the first step two colliders touch, stay in each later step, exit in the step they part.
/// Only enabled components on active objects hear them.
/// </summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
