using System.Text.Json.Serialization;

namespace Brawlkin.Duel;

/// <summary>
/// A fighter's looks: head (avatar), costume (dress) and body colour (skin, an index into the 16 skin colours).
/// Heads and costumes share the skin collection's unlock ids; a few unlock ids stand for costumes through
/// <see cref="tmpMap"/>. Stored with the keys "_avatarIndex", "_dressIndex" and "_skinIndex".
/// </summary>
// PENDING: fighter looks (skin colour, random heads, costumes and colours, dress unlock ids, dump)
public sealed class Suit
{
    /// <summary>Unlock id to costume number; every other id is a head.</summary>
    public static readonly IReadOnlyDictionary<int, int> tmpMap = new Dictionary<int, int>
    {
        [29] = 5, [30] = 2, [31] = 3, [32] = 6, [33] = 1, [34] = 4, [36] = 7,
    };

    [JsonInclude] private int _avatarIndex;
    [JsonInclude] private int _dressIndex;
    [JsonInclude] private int _skinIndex;

    public Suit()
    {
    }

    /// <summary>A look; <paramref name="dressIndex"/> is turned into a costume number when it is a costume's unlock id.</summary>
    public Suit(int avatarIndex, int dressIndex, int skinIndex)
    {
        _avatarIndex = avatarIndex;
        _dressIndex = tmpMap.TryGetValue(dressIndex, out var costume) ? costume : dressIndex;
        _skinIndex = skinIndex;
    }

    public Suit(Suit suit)
    {
        _avatarIndex = suit._avatarIndex;
        _dressIndex = suit._dressIndex;
        _skinIndex = suit._skinIndex;
    }

    public int avatarIndex
    {
        get => _avatarIndex;
        set => _avatarIndex = value;
    }

    public int dressIndex
    {
        get => _dressIndex;
        set => _dressIndex = value;
    }

    public int skinIndex
    {
        get => _skinIndex;
        set => _skinIndex = value;
    }
}
