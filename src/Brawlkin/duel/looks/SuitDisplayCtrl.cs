using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A fighter's costume: 14 sprite parts (foot, foot, leg, leg, thigh, thigh, belly, body, arm, arm, head,
/// cloak, hand, hand), hidden until the round dresses the fighter with a look.
/// </summary>
public sealed class SuitDisplayCtrl : Component
{
    public enum PartType { None = 0, Foot = 1, Leg = 2, Belly = 3, Body = 4, Arm = 5, Thigh = 6, Cloak = 7, Head = 8, Hand = 9 }

    public const int PartCount = 14;

    public List<SpriteRenderer?> parts = new();

    // Before the round start dresses the fighter, whichever starts first.
    protected override void Awake()
    {
        foreach (var part in parts) part?.GameObject.SetActive(false);
    }

    public static PartType TypeOf(int position) => (PartType)FighterLooks.PartTypes[position];

    public static string PathOf(int costume, PartType type) => $"Suit/Suit_{costume}_{(int)type}";

    public void refresh(Suit suit)
    {
        foreach (var part in parts) part?.GameObject.SetActive(true);
        for (var i = 0; i < parts.Count && i < PartCount; i++)
        {
            if (parts[i] is not { } part) continue;
            var type = TypeOf(i);
            if (type == PartType.Head) SetSprite(part, HeadIcon.PathOf(suit.avatarIndex));
            else SetSprite(part, PathOf(suit.dressIndex, type));
        }
    }

    /// <summary>Sets a part's picture, keeping its drawn size; a picture that does not exist leaves the part empty.</summary>
    public static void SetSprite(SpriteRenderer part, string path)
    {
        var size = part.Size;
        part.Sprite = Sprite.Load(path);
        part.Shape = SpriteShape.Texture;
        part.Size = size;
    }
}
