namespace Brawlkin.Engine;

/// <summary>
/// A component that hears overlaps in which one collider is a trigger, with the other collider. The
/// timing is that of <see cref="ICollisionHandler2D"/>: after the step; stay once per overlapping pair
/// per step, from the step after enter.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
