using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Economy;
using Brawlkin.Engine;
using Brawlkin.Services;

namespace Brawlkin.Collection;

/// <summary>
/// Offers a locked head or costume: one rewarded video unlocks it, or, for a look from a box or a chapter, the
/// dialog says where it is found (a box hint with a jump to that box on the treasure page). Game time runs on.
/// </summary>
public sealed class NewSkinDialogCtrl : Component, ICancelByEscape
{
    public const string TAG = "NewSkinDialogCtrl";
    public const string TemplateName = "NewSkinDialog";
    public const string SkinNamePath = "Panel/Bg/SkinName";

    /// <summary>The look's <see cref="AvatarConfig.Avatar.position"/>: found in the silver box, the gold box, or won in a chapter.</summary>
    public const int SilverBoxPosition = 1;
    public const int GoldBoxPosition = 2;
    public const int ChapterPosition = 4;

    public Action<Suit>? OnAccepted;
    public Action? OnSkipped;

    public Image? imgBg;
    public Image? imgTitle;
    public Image? imgName;
    public Raylib_cs.Color spBg2 = new(44, 36, 70, 255);
    public Raylib_cs.Color spTitleBg2 = new(120, 70, 200, 255);
    public Raylib_cs.Color spNameBg2 = new(90, 56, 160, 255);
    public Label? txtTitle;
    public Label? txtBtn;

    /// <summary>The look's description under its showcase.</summary>
    public Label? txtDetail;

    public GameObject? videoBtn;
    public GameObject? treasureGetTips;
    public GameObject? levelGetTips;
    public GameObject? goTreasureBtn;
    public List<Image> qualityChanges = new();
    public Image? icon;
    public GameObject? getBtn;
    public ModelShowCtrl? modelShowCtrl;

    public Suit acceptSuit = new();

    /// <summary>2 the silver box, 1 the gold box, 0 none.</summary>
    public int TreasureBoxType;

    public int quality;

    private RewardedOffer? _offer;
    private bool _hidden;

    public bool isAccepting => _offer?.Waiting ?? false;

    private static SkinManager Skins => SkinManager.getInstance();

    /// <summary>The dialog from its template under <paramref name="parent"/> ("Canvas/ToastUI" when none); the caller styles and fills it.</summary>
    public static NewSkinDialogCtrl Create(Transform? parent = null) =>
        ScreenTemplate.Open<NewSkinDialogCtrl>(NewSkinDialogView.TemplatePath, parent ?? ScreenTemplate.CanvasToastUI());

    protected override void Awake() => modelShowCtrl ??= Transform.Find("Panel/ModelShow")?.GameObject.GetComponent<ModelShowCtrl>();

    protected override void OnDestroy() => _offer?.Dispose();

    /// <summary>The skin id offered: the costume's unlock id for a costume, else the head.</summary>
    public int OfferedSkin => acceptSuit.dressIndex > 0 ? acceptSuit.getDressTmpUnionID() : acceptSuit.avatarIndex;

    public void init(int weaponNum, Suit suit, int quality)
    {
        this.quality = quality;
        NewItemFrames.Paint(qualityChanges, quality);
        acceptSuit = suit;
        var id = suit.avatarIndex > 0 ? suit.avatarIndex : suit.dressIndex > 0 ? suit.getDressTmpUnionID() : 0;
        if (Transform.Find(SkinNamePath)?.GameObject.GetComponent<Label>() is { } name) name.Text = Skins.getSkinName(id);
        if (icon is not null) icon.Sprite = Skins.getSkinIconSprite(id);
        if (txtDetail is not null) txtDetail.Text = Skins.getSkinDesc(id);
        _offer ??= new RewardedOffer(this, handleSkinAccept, "new_skin_dialog");
    }

    public void changeStyle(SkinDialogStyle t)
    {
        if (t != SkinDialogStyle.Two) return;
        if (imgBg is not null) imgBg.Color = spBg2;
        if (imgTitle is not null) imgTitle.Color = spTitleBg2;
        if (imgName is not null) imgName.Color = spNameBg2;
        var title = NewWeaponDialogCtrl.Text("UI/SkinUnlock");
        if (txtTitle is not null)
        {
            txtTitle.Text = title;
            if (txtTitle.Transform.Find("Title")?.GameObject.GetComponent<Label>() is { } mirror) mirror.Text = title;
        }
        if (txtBtn is not null) txtBtn.Text = NewWeaponDialogCtrl.Text("UI/Unlock");
    }

    /// <summary>Where the look is found: a box (hint and jump), a chapter (hint), else the video button.</summary>
    public void showGetTips()
    {
        var record = ConfigsManager.getInstance().avatarConfig.getAvatar(OfferedSkin);
        var c = QualityColorConfig.getOutlineQualityColor(quality);
        switch (record.position)
        {
            case SilverBoxPosition or GoldBoxPosition:
                treasureGetTips?.SetActive(true);
                if (treasureGetTips?.Transform.Find("TreasureText")?.GameObject.GetComponent<Label>() is { } text)
                    text.Text = "<color=" + c + ">" + NewWeaponDialogCtrl.Text(record.position == SilverBoxPosition ? "UI/SliverBoxGet" : "UI/GoldBoxGet") + "</color>";
                goTreasureBtn?.SetActive(true);
                videoBtn?.SetActive(false);
                levelGetTips?.SetActive(false);
                TreasureBoxType = record.position == SilverBoxPosition ? 2 : 1;
                break;
            case ChapterPosition:
                levelGetTips?.SetActive(true);
                videoBtn?.SetActive(false);
                treasureGetTips?.SetActive(false);
                break;
            default:
                videoBtn?.SetActive(true);
                treasureGetTips?.SetActive(false);
                levelGetTips?.SetActive(false);
                break;
        }
    }

    public void accept()
    {
        if (getBtn is null) Ask();
        else Effect.rebound(getBtn.Transform, Ask);
    }

    private void Ask()
    {
        if (_hidden || IsDestroyed || GameObject.DestroyRequested || _offer is null) return;
        if (Skins.checkSkinIsUnlock(OfferedSkin)) return;
        if (_offer.Request() && TreasureBoxType is 1 or 2)
            AdStats.Reward(TreasureBoxType == 1 ? Constants.CHEST_GOLDENFREE : Constants.CHEST_SILVERFREE);
    }

    /// <summary>The video paid: the look is unlocked and shown in the item-got dialog.</summary>
    public void handleSkinAccept()
    {
        var id = OfferedSkin;
        Skins.unlockNewSkin(id);
        OstrelLogger.Log(TAG, string.Format(CultureInfo.InvariantCulture, "handleSkinAccept() - {0}", id));
        var parent = Transform.Parent ?? ToastLayer.Get();
        // The look's own icon: the heads' "HeadIcon/head_" pictures are the part worn on a fighter, and costumes have none.
        GetItemDialogCtrl.show(parent, Skins.getSkinIconSprite(id), Skins.getSkinName(id), Skins.getSkinQuality(id), Skins.getSkinDesc(id), true,
            _ =>
            {
                OnAccepted?.Invoke(acceptSuit);
                hide();
            },
            hide);
    }

    public void skip()
    {
        if (_hidden) return;
        OnSkipped?.Invoke();
        hide();
    }

    public void CancelByEscape() => skip();

    /// <summary>
    /// The treasure page on the look's box, previewing it. Only looks of the silver box (position 1) and the gold
    /// box (position 2) offer the jump; any other look stays here.
    /// </summary>
    public void goToTreasurePage()
    {
        var position = ConfigsManager.getInstance().avatarConfig.getAvatar(OfferedSkin).position;
        if (position is not (SilverBoxPosition or GoldBoxPosition))
        {
            Log.Warning($"{TAG}: look {OfferedSkin} is in no box; there is no box to jump to");
            return;
        }
        if (MainRouteCtrl.GetMainRouteCtrl() is not { } router) return;
        var suit = new Suit(0, 0, 4);
        if (acceptSuit.dressIndex > 0) suit.dressIndex = acceptSuit.dressIndex;
        else suit.avatarIndex = acceptSuit.avatarIndex;
        router.showTreasurePageBySuit(position == GoldBoxPosition ? BoxType.Gold : BoxType.Silver, suit);
        hide();
    }

    public void hide()
    {
        if (_hidden) return;
        _hidden = true;
        GameObject.SetActive(false);
        GameObject.Destroy();
    }
}
