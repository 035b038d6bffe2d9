using Brawlkin.Collection;
using Brawlkin.Duel;
using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>
/// Player 1 on the chapter and rank stand-in pages, as their pages will have him: the preview dressed from the
/// mode's saved setup each time the page opens, the colour tapped on it and the looks picked on the boards stored
/// in that setup, and the weapon board picking the set of weapons the mode's battles draw from.
/// </summary>
public sealed class PendingLooks : Component
{
    public PlayerShowCtrl? player1ShowCtrl;
    public WeaponAndSkinPack? weaponAndSkinPack;

    /// <summary>The mode's saved setup (the chapter or rank record).</summary>
    public Func<IDuelData>? setup;

    private IDuelData? _data;

    private static SaveData Save => SaveData.getInstance();

    protected override void Awake()
    {
        foreach (var view in weaponAndSkinPack?.skinPacks ?? [])
            view?.packChooseEvent.AddListener(c => chooseSkinEvent(c.isLeft, c.id));
        player1ShowCtrl?.setSkinColorChanged(index =>
        {
            if (_data is null) return;
            _data.getPlayer1Suit().skinIndex = index;
            Save.save();
        });
    }

    protected override void OnEnable()
    {
        if (setup is null) return;
        _data = setup();
        LookChoice.Dress(player1ShowCtrl, _data.getPlayer1Suit(), 0);
        weaponAndSkinPack?.init(_data);
    }

    /// <summary>Player 1's look from the board; the other side is not set up on these pages.</summary>
    public void chooseSkinEvent(bool isLeft, int index)
    {
        if (!isLeft || _data is null) return;
        LookChoice.Wear(_data.getPlayer1Suit(), index, player1ShowCtrl);
        Save.save();
    }
}
