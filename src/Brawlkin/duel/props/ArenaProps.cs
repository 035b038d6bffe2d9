using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Weapons;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

/// <summary>
/// Builds the props an arena file names (<see cref="MapBuilder.Props"/>). A prop is a body that nothing moves but
/// its own script (kinematic, so that what stands on it rides along), or a heavy upright one when the arena gives
/// it a mass; its script, on the body, hears every one of its pieces. It is made of the pieces the arena gives it
/// (in the arena's piece format, relative to the prop), with its script and the script's values from the file.
/// What a prop switches on later (a mine's blast, a block's debris) sits beside it, switched off, and never
/// carries <see cref="Effacable"/>, so that the weapon hand-out leaves it alone. The arena places, turns and
/// scales the prop once it is built.
/// </summary>
public static class ArenaProps
{
    /// <summary>A mine with its blast beside it.</summary>
    public static GameObject Mine(MapProp prop)
    {
        var root = new GameObject(nameof(Trap)) { Layer = Layers.Scenery };
        var mine = Solid(prop, "Mine", root);
        var light = mine.Transform.Find(LightName)?.GameObject ?? mine;
        mine.AddComponent(Script(prop, new Trap { piege = light, Explose = MineBlast.Build(prop.blast, root) }));
        return root;
    }

    /// <summary>The piece of a mine that lights up when it is armed (the whole mine when it has none).</summary>
    public const string LightName = "piege";

    public static GameObject CollapsingBlock(MapProp prop)
    {
        var block = Solid(prop, nameof(chutebloc), null);
        block.AddComponent(Script(prop, new chutebloc()));
        return block;
    }

    /// <summary>A breakable block with the burst of its debris beside it.</summary>
    public static GameObject BreakableBlock(MapProp prop)
    {
        var root = new GameObject(nameof(BlockDes)) { Layer = Layers.Scenery };
        var block = Solid(prop, "Block", root);
        var colour = block.GetComponentInChildren<SpriteRenderer>()?.Color ?? ArenaLooks.Ground;
        block.AddComponent(Script(prop, new BlockDes { Debris = Debris(colour, root) }));
        return root;
    }

    public static GameObject ElectricField(MapProp prop)
    {
        var field = Solid(prop, nameof(electricity), null);
        foreach (var area in field.GetComponentsInChildren<Collider2D>().Where(c => c.IsTrigger))
            area.GameObject.AddComponent<Flicker>();
        field.AddComponent(Script(prop, new electricity()));
        return field;
    }

    public static GameObject RotatingPlatform(MapProp prop)
    {
        var platform = Solid(prop, nameof(roundGo), null);
        platform.AddComponent(Script(prop, new roundGo()));
        return platform;
    }

    public static GameObject MovingPlatform(MapProp prop)
    {
        var platform = Solid(prop, nameof(MovibleObject), null);
        platform.AddComponent(Script(prop, new MovibleObject()));
        return platform;
    }

    public static GameObject GrowthPickup(MapProp prop)
    {
        var pickup = Solid(prop, nameof(ColideResetJump), null);
        pickup.AddComponent(Script(prop, new ColideResetJump()));
        return pickup;
    }

    /// <summary>The prop's body with its pieces, at the origin (under <paramref name="parent"/> when given).</summary>
    private static GameObject Solid(MapProp prop, string name, GameObject? parent)
    {
        var go = new GameObject(name) { Layer = Layers.Scenery };
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var body = go.AddComponent<Rigidbody2D>();
        if (prop.mass > 0f)
        {
            body.Mass = prop.mass;
            body.FreezeRotation = true;
        }
        else body.BodyType = RigidbodyType2D.Kinematic;
        foreach (var piece in prop.pieces) MapBuilder.BuildPiece(piece).Transform.SetParent(go.Transform, worldPositionStays: false);
        if (!go.GetComponentsInChildren<Collider2D>().Any()) Log.Warning($"Arena prop \"{prop.name}\" has no solid or sensing piece; nothing can touch it");
        return go;
    }

    /// <summary>The script with the arena's values for it; a value that does not fit is logged and left out.</summary>
    private static T Script<T>(MapProp prop, T script) where T : Component
    {
        foreach (var (field, value) in prop.values)
            if (ScriptFields.SetValue(script, field, value) is { } fault) Log.Warning($"Arena prop \"{prop.name}\": {fault}; left out");
        return script;
    }

    /// <summary>A burst of chips in the block's colour, switched off until the block breaks.</summary>
    private static GameObject Debris(Color colour, GameObject parent)
    {
        var debris = new GameObject("Eclats");
        debris.Transform.SetParent(parent.Transform, worldPositionStays: false);
        debris.SetActive(false);
        ParticleBurst.Add(debris, 24, 0.7f, 5f, 0.32f, 0.12f, colour, colour with { A = 0 }, new Vector2(0f, -14f));
        debris.AddComponent(new DestroyInTime { timeToDesactive = 50 });
        return debris;
    }
}
