using Brawlkin.Engine;

namespace Brawlkin.Weapons;

/// <summary>
/// A weapon object as its file builds it is the object and its parts: child objects that draw a shape
/// and hold its collider, born with the object's tag and layer. Hiding a hook, ghosting a boomerang or
/// turning ink into a bar acts on the object with its parts, so that what touches and what is drawn
/// change together. A child with a body of its own (a knock-back field on a weightless body) is another
/// thing, and keeps its own.
/// </summary>
public static class ObjectParts
{
    /// <summary>Shows or hides the object's drawings and switches its colliders on or off with them.</summary>
    public static void SetShown(GameObject go, bool shown)
    {
        foreach (var part in Own(go))
            foreach (var c in part.Components)
            {
                if (c is SpriteRenderer or Collider2D) c.Enabled = shown;
            }
    }

    /// <summary>Puts the object and its parts on <paramref name="layer"/>.</summary>
    public static void SetLayer(GameObject go, int layer)
    {
        foreach (var part in Own(go)) part.Layer = layer;
    }

    /// <summary>Tags the object and its parts (a foot or a blade reads the tag of the collider it met).</summary>
    public static void SetTag(GameObject go, string tag)
    {
        foreach (var part in Own(go)) part.Tag = tag;
    }

    /// <summary>The object and the children below it, down to the next child with a body of its own.</summary>
    public static IEnumerable<GameObject> Own(GameObject go)
    {
        yield return go;
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.GetComponent<Rigidbody2D>() is not null) continue;
            foreach (var part in Own(child.GameObject)) yield return part;
        }
    }
}
