using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// Owned looks (heads and dresses share the ids of the look table; 0 is the random choice and always owned),
/// mirrored into <see cref="SaveData.UnlockSkins"/>, and the body colours (indices into the 16
/// <see cref="Global.ColorConfig.skinColors"/>) that the previews on screen are showing.
/// </summary>
public sealed class SkinManager
{
    public const string TAG = "SkinManager";

    /// <summary>How many previews can hold a colour at once.</summary>
    public const int MAX_USED_SKIN_COLORS = 3;

    private static SkinManager? _instance;

    private HashSet<int>? unlockSkin;
    private readonly HashSet<int> usedSkinColorList = new();

    private SkinManager() { }

    /// <summary>Raised with the look id by <see cref="unlockNewSkin"/>.</summary>
    public readonly SkinUnlockEvent skinUnlockEvent = new();

    public static SkinManager getInstance()
    {
        if (_instance is not null) return _instance;
        _instance = new SkinManager();
        _instance.buildUnlockSkin();
        return _instance;
    }

    internal static void Forget() => _instance = null;

    private static AvatarConfig Table => ConfigsManager.getInstance().avatarConfig;

    /// <summary>Number of colours in the body colour table.</summary>
    public static int skinColorCount => Global.ColorConfig.skinColors.Count;

    /// <summary>The body colour at <paramref name="skinColorIndex"/>; an index outside the table (a damaged look) is logged and gets colour 0.</summary>
    public static Vector4 getSkinColor(int skinColorIndex)
    {
        if (skinColorIndex >= 0 && skinColorIndex < skinColorCount) return Global.ColorConfig.skinColors[skinColorIndex];
        Log.Error($"{TAG}: there is no skin colour {skinColorIndex}; colour 0 is used");
        return Global.ColorConfig.skinColors[0];
    }

    public void init() => buildUnlockSkin();

    /// <summary>
    /// Rebuilds the owned set from the stored list, which stays as it is: an older record may lack the random
    /// choice 0, which is owned all the same, and ids the look table does not hold are logged and left out of
    /// the set (the stored list keeps them, so a table that gains them back gives them back).
    /// </summary>
    public void buildUnlockSkin()
    {
        var set = new HashSet<int> { 0 };
        foreach (var id in SaveData.saveData.UnlockSkins)
        {
            if (isSkinId(id)) set.Add(id);
            else if (id != 0) Log.Error($"{TAG}: the stored looks name {id}, which the look table does not hold; it is not shown");
        }
        unlockSkin = set;
    }

    private static bool isSkinId(int id) => id > 0 && id < Table.avatars.Count;

    private HashSet<int> owned
    {
        get
        {
            if (unlockSkin is null) buildUnlockSkin();
            return unlockSkin!;
        }
    }

    public bool checkSkinIsUnlock(int index) => owned.Contains(index);

    /// <summary>True when every look of the list is owned; true for an empty list.</summary>
    public bool checkSkinIsUnlock(IEnumerable<int> skinList) => skinList.All(checkSkinIsUnlock);

    /// <summary>Grants a look: stored at the end of the list and announced. An owned look changes nothing.</summary>
    public void unlockNewSkin(int index)
    {
        if (!isSkinId(index))
        {
            if (index != 0) Log.Error($"{TAG}: unlockNewSkin({index}) names no look of the table; nothing is granted");
            return;
        }
        if (!owned.Add(index)) return;
        var list = new List<int>(SaveData.saveData.UnlockSkins) { index };
        SaveData.saveData.UnlockSkins = list;
        skinUnlockEvent.Invoke(index);
    }

    /// <summary>Owned looks, the random choice not counted.</summary>
    public int getUnlockSkinCount() => owned.Count(id => id != 0);

    /// <summary>Owned looks other than the random choice, in display order.</summary>
    public List<int> getUnlockSkinList() =>
        SaveData.saveData.UnlockSkins.Where(id => id != 0 && owned.Contains(id)).Distinct().OrderBy(id => Table.getAvatar(id).index).ToList();

    /// <summary>Every look of the table not owned, in display order.</summary>
    public List<int> getLockSkinList() =>
        Table.avatars.Where(a => !owned.Contains(a.id)).OrderBy(a => a.index).Select(a => a.id).ToList();

    /// <summary>Higher quality first and, at equal quality, higher display order first.</summary>
    public void sortSkinListByQuality(List<int> list)
    {
        var sorted = list.OrderByDescending(id => Table.getAvatar(id).quality)
            .ThenByDescending(id => Table.getAvatar(id).index).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>"UI/Random" for 0; heads and dresses alike are named by "AVATAR/Head" + id.</summary>
    public string getSkinName(int skinIndex) => skinIndex == 0
        ? CollectionTexts.translate("UI/Random")
        : CollectionTexts.translate("AVATAR/Head" + skinIndex.ToString(CultureInfo.InvariantCulture));

    public string getSkinDesc(int skinIndex) => skinIndex == 0
        ? ""
        : CollectionTexts.translate("AVATAR/Desc/Head" + skinIndex.ToString(CultureInfo.InvariantCulture));

    /// <summary>The asset name of the look's icon.</summary>
    public string getSkinIconSpriteName(int skinId) => "HeadIcon/icon/icon_" + skinId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The look's icon; a look without one (the sprite library logs it) shows the random look's icon.</summary>
    public UISprite? getSkinIconSprite(int skinId) =>
        Game.UI.Sprites.Get(getSkinIconSpriteName(skinId)) ?? Game.UI.Sprites.Get(getSkinIconSpriteName(0));

    public int getSkinQuality(int skinId) => Table.getAvatar(skinId).quality;

    /// <summary>The look's price, also what a duplicate from a treasure box pays.</summary>
    public int getSkinPrice(int skinId) => Table.getAvatar(skinId).gold;

    public Vector4 getSkinQualityColor(int skinId) => QualityColorConfig.getQualityColor(getSkinQuality(skinId));

    public bool isSkinColorUsed(int skinColorIndex) => usedSkinColorList.Contains(skinColorIndex);

    /// <summary>Marks a colour as shown by a preview; with three already in use nothing is marked (logged).</summary>
    public void useSkinColor(int skinColorIndex)
    {
        if (usedSkinColorList.Count < MAX_USED_SKIN_COLORS)
        {
            usedSkinColorList.Add(skinColorIndex);
            return;
        }
        if (!usedSkinColorList.Contains(skinColorIndex)) OstrelLogger.LogWarning(TAG, "skin color used over 2");
    }

    /// <summary>Releases a colour; true when it was in use.</summary>
    public bool unuseSkinColor(int skinColorIndex) => usedSkinColorList.Remove(skinColorIndex);

    /// <summary>
    /// A preview's tap: releases <paramref name="current"/>, steps forward (wrapping after the last colour) to the
    /// first colour no other preview shows, marks it and answers it. With every other colour taken it stays.
    /// </summary>
    public int changeSkinColor(int current)
    {
        unuseSkinColor(current);
        var next = freeSkinColorAfter(current);
        useSkinColor(next);
        return next;
    }

    /// <summary><paramref name="start"/> when no preview shows it, else the first free colour after it.</summary>
    public int freeSkinColorFrom(int start) => isSkinColorUsed(start) ? freeSkinColorAfter(start) : start;

    /// <summary>The first colour after <paramref name="start"/> (wrapping) that no preview shows; <paramref name="start"/> when all are shown.</summary>
    public int freeSkinColorAfter(int start)
    {
        for (var step = 1; step <= skinColorCount; step++)
        {
            var next = ((start + step) % skinColorCount + skinColorCount) % skinColorCount;
            if (!isSkinColorUsed(next)) return next;
        }
        return start;
    }
}
