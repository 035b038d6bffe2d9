using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>
/// What a locked tile's unlock button offers, on a board's view: a weapon or look from a treasure box opens the
/// treasure page on its box; one won by videos plays a rewarded video, which counts one video (a look is won at
/// once); one won elsewhere says where. The view is told when the item is now owned.
/// </summary>
public sealed class LockedTileOffer : Component
{
    public const string ChapterKey = "Pack/FromChapter";
    public const string RankKey = "Pack/FromRank";
    public const string ActivityKey = "Pack/FromActivity";

    private RewardedOffer? _video;
    private Action? _paid;

    protected override void Awake() => _video = new RewardedOffer(this, () => _paid?.Invoke(), "pack_unlock");

    protected override void OnDestroy() => _video?.Dispose();

    // PENDING: new weapon and new skin dialogs (the unlock offer a locked tile opens); until then the tile offers the same roads itself
    public void Weapon(int weaponNum, Action<int> onOwned)
    {
        var weapons = WeaponManager.getInstance();
        switch (weapons.getWeaponSource(weaponNum))
        {
            case WeaponSource.SLIVER_TREASURE_BOX:
                MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePageByWeapon(BoxType.Silver, weaponNum);
                break;
            case WeaponSource.GLOD_TREASURE_BOX:
                MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePageByWeapon(BoxType.Gold, weaponNum);
                break;
            case WeaponSource.LEVEL_PATTERN:
                NoticeMessage.showNotices(ChapterKey);
                break;
            case WeaponSource.RANK_PATTERN:
                NoticeMessage.showNotices(RankKey);
                break;
            case WeaponSource.ACTIVITY:
                NoticeMessage.showNotices(ActivityKey);
                break;
            default:
                Video(() =>
                {
                    weapons.acceptWeaponInMain(weaponNum);
                    if (!weapons.isLocked(weaponNum)) onOwned(weaponNum);
                });
                break;
        }
    }

    /// <summary>A look: <paramref name="suit"/> is how the treasure page previews it.</summary>
    public void Skin(int skinId, Suit suit, Action<Suit> onOwned)
    {
        switch (ConfigsManager.getInstance().avatarConfig.getAvatar(skinId).position)
        {
            case 1:
                MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePageBySuit(BoxType.Silver, suit);
                break;
            case 2:
                MainRouteCtrl.GetMainRouteCtrl()?.showTreasurePageBySuit(BoxType.Gold, suit);
                break;
            case 4:
                NoticeMessage.showNotices(ChapterKey);
                break;
            default:
                Video(() =>
                {
                    SkinManager.getInstance().unlockNewSkin(skinId);
                    onOwned(suit);
                });
                break;
        }
    }

    private void Video(Action paid)
    {
        _paid = paid;
        _video?.Request();
    }
}
