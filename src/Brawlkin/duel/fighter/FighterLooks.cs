using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// How a fighter is drawn: each body part a thick rounded line (or the round head) in the skin colour
/// with a thin dark outline, the costume parts and head icon on top, the ability bar and the shield bubble.
/// </summary>
public static class FighterLooks
{
    public const string Layer = "Fighters";
    public static readonly Color Outline = new(24, 26, 32, 255);

    /// <summary>Costume part positions (0 to 13) to part types: foot, foot, leg, leg, thigh, thigh, belly, body, arm, arm, head, cloak, hand, hand.</summary>
    public static readonly int[] PartTypes = { 1, 1, 2, 2, 6, 6, 3, 4, 5, 5, 8, 7, 9, 9 };

    public const int HeadPart = 10;
    public const int CloakPart = 11;
    /// <summary>The head picture's side in world units (its face covers the head circle).</summary>
    public const float HeadIconSize = Collection.LookArt.HeadWorldSize;

    public static SpriteRenderer AddBodySprite(GameObject go, RigBody b, float length)
    {
        var sprite = go.AddComponent<SpriteRenderer>();
        var round = b.shape == "circle" || length < 1e-4f;
        sprite.Shape = round ? SpriteShape.Circle : SpriteShape.Capsule;
        sprite.Size = round ? new Vector2(b.radius * 2, b.radius * 2) : new Vector2(b.radius * 2, length + b.radius * 2);
        sprite.Color = Color.White;
        sprite.OutlineWidth = 0.05f;
        sprite.OutlineColor = Outline;
        sprite.SortingLayerName = Layer;
        sprite.SortingOrder = b.order * 10;
        return sprite;
    }

    /// <summary>A costume part drawn over (or, for the cloak, behind) a body part; hidden until the round dresses it.</summary>
    public static SpriteRenderer AddSuitPart(GameObject body, RigBody b, float length, int position)
    {
        var go = new GameObject($"Suit {position}");
        go.Transform.SetParent(body.Transform, worldPositionStays: false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = SpriteShape.Texture;
        sprite.SortingLayerName = Layer;
        var width = b.radius * 2;
        var height = length + b.radius * 2;
        sprite.Size = position switch
        {
            HeadPart => new Vector2(HeadIconSize, HeadIconSize),
            CloakPart => new Vector2(width * 2.4f, height * 1.45f),
            _ => new Vector2(width, height),
        };
        sprite.SortingOrder = position == CloakPart ? 0 : b.order * 10 + (PartTypes[position] == 1 ? 2 : 1);
        if (position == CloakPart) go.Transform.LocalPosition = new Vector2(0, -height * 0.22f);
        if (position is CloakPart or 7) go.AddComponent<SkinOrientation>();
        return sprite;
    }

    /// <summary>The ability bar above the fighter, a white strip that fills and shows as the stick is held.</summary>
    public static SpriteRenderer AddAbilityBar(GameObject torso)
    {
        var go = new GameObject("Barre capacite");
        go.Transform.SetParent(torso.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector2(0, 2.0f);
        go.Transform.LocalScale = Vector2.Zero;
        var bar = go.AddComponent<SpriteRenderer>();
        bar.Shape = SpriteShape.Rectangle;
        bar.Size = Vector2.One;
        bar.Color = new Color(0, 0, 0, 0);
        bar.SortingLayerName = "Effects";
        return bar;
    }

    public static void AddShieldSprite(GameObject shield)
    {
        var bubble = shield.AddComponent<SpriteRenderer>();
        bubble.Shape = SpriteShape.Circle;
        bubble.Size = Vector2.One;
        bubble.Color = new Color(120, 220, 255, 80);
        bubble.OutlineWidth = 0.03f;
        bubble.OutlineColor = new Color(200, 245, 255, 220);
        bubble.SortingLayerName = "Foreground";
    }
}
