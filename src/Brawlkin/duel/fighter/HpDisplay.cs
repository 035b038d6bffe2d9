/*
 * Assembles the display as a small tree of objects and returns the bar component, which holds the
 * references to both labels. The root is not parented to the fighter: HpFollow copies the head's
 * position plus an offset onto it, so the head's rotation never tilts the display. Frame, gauge
 * and labels hang under the root through Child, and the bar hangs under the gauge.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// Builds a fighter's HP display, floating above its head: a dark frame, the green bar ("Barre vert
/// Gauche" or "Barre vert Droite") that shrinks toward its left end, and two labels that show while it changes.
/// </summary>
public static class HpDisplay
{
    public static readonly Color Green = new(64, 214, 96, 255);
    public static readonly Color Red = new(232, 64, 64, 255);

    public static barre Build(FighterRig rig, FighterBuilder fighter, bool playerOne, GameObject endMessage, string label) =>
        Build<barre>(rig, fighter, playerOne, endMessage, label);

    /// <summary>The display with a bar of the given kind (the duel's, or the tutorial's).</summary>
    public static T Build<T>(FighterRig rig, FighterBuilder fighter, bool playerOne, GameObject endMessage, string label) where T : barre, new()
    {
        var size = rig.hpBar;
        var root = new GameObject(playerOne ? "HP 1" : "HP 2");
        var follow = root.AddComponent<HpFollow>();
        follow.target = fighter.Part(rig.roles.head).Transform;
        follow.offset = new Vector2(0, size.height);
        Frame(root, size);
        var gauge = Child(root, "Jauge");
        // The gauge carries the width so that the bar's own X scale is a fraction of it: with a
        // width of 2, a bar scale of 1 spans 2 units and 0.5 spans 1.
        gauge.Transform.LocalScale = new Vector2(size.width, 1);
        var barObject = Child(gauge, playerOne ? barre.LeftName : barre.RightName);
        barObject.Transform.LocalScale = new Vector2(1, size.thickness);
        var sprite = barObject.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Rectangle;
        sprite.Size = Vector2.One;
        sprite.Color = Green;
        sprite.SortingLayerName = "Effects";
        sprite.SortingOrder = 2;
        var bar = barObject.AddComponent<T>();
        bar.playerOne = playerOne;
        bar.EndMessage = endMessage;
        // Both labels sit 0.1 outside the bar's ends: for a width of 2, at x = -1.1 and 1.1.
        bar.TexteVert = Label(root, "TexteVert", label, new Vector2(-size.width / 2 - 0.1f, 0), Green, TextAlignment.Right);
        bar.TexteRouge = Label(root, "TexteRouge", "HP", new Vector2(size.width / 2 + 0.1f, 0), Red, TextAlignment.Left);
        return bar;
    }

    private static void Frame(GameObject root, RigHpBar size)
    {
        var frame = Child(root, "Fond").AddComponent<SpriteRenderer>();
        frame.Shape = SpriteShape.RoundedBox;
        // Adding 0.14 to both dimensions leaves a rim of 0.07 on each side of the full bar.
        frame.Size = new Vector2(size.width + 0.14f, size.thickness + 0.14f);
        frame.CornerRadius = 0.07f;
        frame.Color = new Color(28, 30, 38, 220);
        frame.SortingLayerName = "Effects";
    }

    private static TextMesh Label(GameObject root, string name, string text, Vector2 at, Color color, TextAlignment alignment)
    {
        var go = Child(root, name);
        go.Transform.LocalPosition = at;
        var mesh = go.AddComponent<TextMesh>();
        mesh.Text = text;
        mesh.CharacterSize = 0.42f;
        mesh.Color = color;
        mesh.Alignment = alignment;
        mesh.SortingLayerName = "Effects";
        return mesh;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Without keeping the world position, the child starts at the parent's origin and takes on
        // its scale, which the gauge relies on to stretch the bar.
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return go;
    }
}
