using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Collection;

/// <summary>
/// A board's look view: the random tile, then every owned look, then the locked ones. A side wears one head and
/// one costume: choosing a head replaces the head chosen before, a costume the costume, and the random tile
/// clears both (the duel then draws a look). A chosen tile is changed by choosing another, not by tapping it off.
/// </summary>
public sealed class SkinPackView : Component
{
    public const int HeadPos = 1;
    public const int DressPos = 2;

    public RectTransform? container;
    public bool isLeft;
    public readonly PackChooseEvent packChooseEvent = new();
    public PackUnlockBar? packUnlockBar;

    /// <summary>The chosen look of each kind: <see cref="HeadPos"/> the head, <see cref="DressPos"/> the costume.</summary>
    public readonly Dictionary<int, int> selectedIndex = new();

    public IDuelData? duelData;
    public string packItem = PackItemTemplate.Path;
    public readonly List<PackItem> skins = new();
    public readonly PackItemEvent packItemEvent = new();

    /// <summary>Tells a locked tile's offer.</summary>
    public LockedTileOffer? lockedOffer;

    private static SkinManager Skins => SkinManager.getInstance();

    private static AvatarConfig Looks => ConfigsManager.getInstance().avatarConfig;

    protected override void Awake()
    {
        packItemEvent.AddListener(selected);
        Skins.skinUnlockEvent.AddListener(skinUnlocked);
    }

    protected override void OnDestroy() => Skins.skinUnlockEvent.RemoveListener(skinUnlocked);

    public void init(IDuelData data)
    {
        duelData = data;
        if (skins.Count == 0) Build();
    }

    public void show()
    {
        GameObject.SetActive(true);
        if (skins.Count == 0) Build();
        foreach (var tile in skins.Where(t => Skins.checkSkinIsUnlock(t.index))) tile.unlock();
        packUnlockBar?.refresh(Skins.getUnlockSkinCount(), Looks.avatars.Count - 1);
        Reflect();
    }

    /// <summary>A tile's change.</summary>
    public void selected((int id, bool isOn, bool isLock) e)
    {
        if (e.isLock)
        {
            if (!Skins.checkSkinIsUnlock(e.id)) lockedOffer?.Skin(e.id, OfferedSuit(e.id), onSkinAccepted);
            return;
        }
        if (!e.isOn) return;
        if (e.id == 0)
        {
            foreach (var tile in skins.Where(t => t.index != 0 && t.IsOn)) tile.SetOnSilently(false);
            selectedIndex.Clear();
        }
        else
        {
            Tile(0)?.SetOnSilently(false);
            var pos = PosOf(e.id);
            if (selectedIndex.TryGetValue(pos, out var before) && before != e.id) Tile(before)?.SetOnSilently(false);
            selectedIndex[pos] = e.id;
        }
        packChooseEvent.Invoke((isLeft, e.id));
    }

    /// <summary>A look won from a locked tile: the one it offered is chosen.</summary>
    public void onSkinAccepted(Suit suit) => selectItem(suit.dressIndex > 0 ? suit.getDressTmpUnionID() : suit.avatarIndex);

    /// <summary>Chooses look <paramref name="id"/> as a tap would.</summary>
    public void selectItem(int id)
    {
        if (Tile(id) is { isLocked: false, toggle: { } toggle } && !toggle.IsOn) toggle.IsOn = true;
    }

    /// <summary>Draws one tile again with the look's picture; nothing in the game calls it.</summary>
    public void refreshSkinItem(PackItem item, int id, bool unlock) =>
        item.refresh(PackItemType.Skin, id, Game.UI.Sprites.Get(HeadIcon.PathOf(id)), unlock, packItemEvent);

    private void skinUnlocked(int skinId) => UnlockBatch.Redraw(RedrawUnlocked);

    /// <summary>The tiles made again for the looks now owned (once for a whole batch of grants).</summary>
    private void RedrawUnlocked()
    {
        if (IsDestroyed) return;
        Build();
        packUnlockBar?.refresh(Skins.getUnlockSkinCount(), Looks.avatars.Count - 1);
        if (GameObject.ActiveInHierarchy) Reflect();
    }

    /// <summary>
    /// Shows the side's stored look: the head and the costume it wears, or the random tile when it wears neither.
    /// The page already holds this look, so it is not told again.
    /// </summary>
    private void Reflect()
    {
        foreach (var tile in skins) tile.SetOnSilently(false);
        selectedIndex.Clear();
        var suit = isLeft ? duelData?.getPlayer1Suit() : duelData?.getPlayer2Suit();
        if (suit is null) return;
        if (suit.avatarIndex <= 0 && suit.dressIndex <= 0)
        {
            Tile(0)?.SetOnSilently(true);
            return;
        }
        if (suit.avatarIndex > 0) Choose(HeadPos, suit.avatarIndex);
        if (suit.dressIndex > 0) Choose(DressPos, suit.getDressTmpUnionID());
    }

    private void Choose(int pos, int id)
    {
        if (Tile(id) is not { isLocked: false } tile) return;
        tile.SetOnSilently(true);
        selectedIndex[pos] = id;
    }

    /// <summary>The random tile, then the owned looks, then the locked ones, each look once.</summary>
    private void Build()
    {
        if (container is null) return;
        PackGrid.Clear(skins);
        var ids = new List<int> { 0 };
        ids.AddRange(Skins.getUnlockSkinList().Concat(Skins.getLockSkinList()).Where(id => id != 0).Distinct());
        skins.AddRange(PackGrid.Build(container, packItem, ids.Count));
        for (var i = 0; i < ids.Count; i++)
            skins[i].refresh(PackItemType.Skin, ids[i], Skins.getSkinIconSprite(ids[i]), Skins.checkSkinIsUnlock(ids[i]), packItemEvent);
    }

    /// <summary>The look a locked tile offers, in the side's body colour.</summary>
    private Suit OfferedSuit(int id)
    {
        var suit = Suit.createByTmpUnionID(id);
        if ((isLeft ? duelData?.getPlayer1Suit() : duelData?.getPlayer2Suit()) is { } own) suit.skinIndex = own.skinIndex;
        return suit;
    }

    private PackItem? Tile(int id) => skins.Find(t => t.index == id);

    private static int PosOf(int id) => Looks.getAvatar(id).pos;
}
