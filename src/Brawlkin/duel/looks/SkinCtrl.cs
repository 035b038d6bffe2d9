using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>Dresses both fighters with the round's looks: head icons, costumes and skin colours.</summary>
public sealed class SkinCtrl : Component
{
    public GameObject? Player1;
    public GameObject? Player2;

    public void setSkin()
    {
        var hub = GameManager.HasInstance ? GameManager.Instance : null;
        var left = hub?.player1Suit ?? DefaultLook(false);
        var right = hub?.player2Suit ?? DefaultLook(true);
        foreach (var icon in GameObject.FindObjectsOfType<HeadIcon>(includeInactive: true)) icon.changeByIndex(icon.droite ? right.avatarIndex : left.avatarIndex);
        Player1?.GetComponent<SuitDisplayCtrl>()?.refresh(left);
        Player2?.GetComponent<SuitDisplayCtrl>()?.refresh(right);
        Colour(Player1, left, false);
        Colour(Player2, right, true);
    }

    /// <summary>The looks of a fresh free duel, for a round that has none.</summary>
    public static Suit DefaultLook(bool right) => new(0, 0, right ? SuitColors.DefaultRightSkin : SuitColors.DefaultLeftSkin);

    private static void Colour(GameObject? fighter, Suit suit, bool right)
    {
        if (fighter is null) return;
        var colour = SuitColors.Skin(suit, right);
        foreach (var part in fighter.GetComponentsInChildren<skinad>())
            if (part.GetComponent<Articulation>() is null && part.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = colour;
        // The death burst takes the colour too.
        foreach (var burst in fighter.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            burst.StartColor = colour;
            burst.EndColor = colour with { A = 0 };
        }
    }
}
