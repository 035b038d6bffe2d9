using System.Numerics;
using System.Text.Json.Serialization;
using Brawlkin.Collection;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;

namespace Brawlkin.Duel;

/// <summary>
/// A fighter's looks: head (avatar), costume (dress) and body colour (skin, an index into the 16 skin colours).
/// Heads and costumes share the skin collection's unlock ids; a few unlock ids stand for costumes through
/// <see cref="tmpMap"/>. Stored with the keys "_avatarIndex", "_dressIndex" and "_skinIndex".
/// </summary>
public sealed class Suit
{
    /// <summary>Unlock id to costume number; every other id is a head.</summary>
    public static readonly IReadOnlyDictionary<int, int> tmpMap = new Dictionary<int, int>
    {
        [29] = 5, [30] = 2, [31] = 3, [32] = 6, [33] = 1, [34] = 4, [36] = 7,
    };

    [JsonInclude] internal int _avatarIndex;
    [JsonInclude] internal int _dressIndex;
    [JsonInclude] internal int _skinIndex;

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

    public Vector4 getSkinColor() => SkinManager.getSkinColor(_skinIndex);

    /// <summary>A random skin colour that is not in <paramref name="exclude"/>.</summary>
    public void randomSkin(List<int> exclude) =>
        _skinIndex = RandomUtil.RandomIntList(exclude, Global.ColorConfig.skinColors.Count);

    /// <summary>A random skin colour other than <paramref name="exclude"/> (the player's) and colour 0.</summary>
    public void randomSkin(int exclude) => randomSkin(new List<int> { exclude, 0 });

    public void randomAvatar(List<int> exclude) =>
        _avatarIndex = RandomUtil.RandomIntList(exclude, ConfigsManager.getInstance().avatarConfig.getAvatarCount());

    /// <summary>A random head and costume among the player's unlocked looks; the plain ones (0) are always there.</summary>
    public void randomSuitInUnlock()
    {
        var heads = new List<int>();
        var dresses = new List<int>();
        foreach (var id in UnlockedLooks())
        {
            if (id == 0 || tmpMap.ContainsKey(id)) dresses.Add(id);
            else heads.Add(id);
        }
        heads.Add(0);
        dresses.Add(0);
        _avatarIndex = RandomUtil.RandomIntList(null, heads);
        _dressIndex = CostumeOf(RandomUtil.RandomIntList(null, dresses));
    }

    /// <summary>A random head and costume from the chapter's computer lists.</summary>
    public void randomSuitByChapter(ChapterConfig.Chapter chapter)
    {
        _avatarIndex = RandomUtil.RandomIntList(null, chapter.headAI);
        _dressIndex = CostumeOf(RandomUtil.RandomIntList(null, chapter.skinAI));
    }

    /// <summary>The unlock id whose costume this suit wears, or the costume number when no unlock id stands for it.</summary>
    public int getDressTmpUnionID()
    {
        foreach (var (id, costume) in tmpMap)
            if (costume == _dressIndex) return id;
        return _dressIndex;
    }

    /// <summary>The look an unlock id stands for: a costume when the table has it, else a head.</summary>
    public static Suit createByTmpUnionID(int id)
    {
        var suit = new Suit(0, 0, 4);
        if (tmpMap.TryGetValue(id, out var costume)) suit._dressIndex = costume;
        else suit._avatarIndex = id;
        return suit;
    }

    public void dump()
    {
        Log.Info(string.Format("Head: [{0}]:{1}", _avatarIndex, SkinName(_avatarIndex)));
        Log.Info(string.Format("Dress: [{0}]:{1}", _dressIndex, SkinName(getDressTmpUnionID())));
        Log.Info(string.Format("Skin: [{0}]", _skinIndex));
    }

    public override string ToString() => $"Suit({_avatarIndex}, {_dressIndex}, {_skinIndex})";

    private static int CostumeOf(int id) => tmpMap.TryGetValue(id, out var costume) ? costume : id;

    private static List<int> UnlockedLooks() => SkinManager.getInstance().getUnlockSkinList();

    private static string SkinName(int id) => SkinManager.getInstance().getSkinName(id);
}
