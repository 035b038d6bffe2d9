using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// A tile of a weapon or look board: the icon on a frame in the quality's colour and the name. An owned tile is
/// a toggle the player turns on to choose it; a locked one is grey, shows how it is won (a plain lock, a
/// treasure box, or a video with its count) and its unlock button tells the board.
/// </summary>
public sealed class PackItem : Component
{
    public const int LockPlain = 0;
    public const int LockBox = 1;
    public const int LockVideo = 2;

    public Image? icon;
    public RectTransform? lockIMG;
    public Image? bg;

    /// <summary>The frames tinted with the quality colour.</summary>
    public List<Image> boards = new();

    /// <summary>The weapon or look id.</summary>
    public int index;

    /// <summary>The question mark shown when the id has no icon.</summary>
    public GameObject? imgQS;

    public GameObject? unlockBtn;
    public Label? txtName;

    /// <summary>The lock pictures: plain, treasure box, video.</summary>
    public List<GameObject> locks = new();

    /// <summary>The chosen marker.</summary>
    public GameObject? selected;

    public Label? txtVideoTimes;

    /// <summary>The video badge.</summary>
    public GameObject? video;

    public Toggle? toggle;
    public PackItemEvent? myEvent;
    public PackItemType packItemType;

    public bool isLocked { get; private set; }

    public bool IsOn => toggle?.IsOn ?? false;

    protected override void Awake() => toggle?.OnValueChanged.AddListener(Changed);

    private void Changed(bool isOn)
    {
        selected?.SetActive(isOn);
        // A chosen look is changed by choosing another, not by tapping it off.
        if (packItemType == PackItemType.Skin && toggle is not null && !isLocked) toggle.Interactable = !isOn;
        myEvent?.Invoke((index, isOn, false));
    }

    /// <summary>Turns the tile on or off without telling the board (the board reflecting a stored choice).</summary>
    public void SetOnSilently(bool isOn)
    {
        if (toggle is null) return;
        toggle.SetIsOnWithoutNotify(isOn);
        selected?.SetActive(isOn);
        if (packItemType == PackItemType.Skin && !isLocked) toggle.Interactable = !isOn;
    }

    public void refresh(PackItemType type, int id, UISprite? sprite, bool unlock, PackItemEvent? @event)
    {
        packItemType = type;
        index = id;
        myEvent = @event;
        if (icon is not null)
        {
            icon.Sprite = sprite;
            icon.GameObject.SetActive(sprite is not null);
        }
        imgQS?.SetActive(sprite is null);
        video?.SetActive(false);
        var quality = type == PackItemType.Skin ? SkinManager.getInstance().getSkinQualityColor(id) : WeaponManager.getInstance().getWeaponQualityColor(id);
        if (txtName is not null) txtName.Text = type == PackItemType.Skin ? SkinManager.getInstance().getSkinName(id) : WeaponManager.getInstance().getWeaponName(id);
        foreach (var board in boards) board.Color = SuitColors.ToColor(quality);
        var kind = type == PackItemType.Skin ? SkinLockKind(id) : WeaponLockKind(id);
        if (unlock)
        {
            ShowOwned();
            return;
        }
        if (type == PackItemType.Weapon)
        {
            if (kind == LockVideo) video?.SetActive(true);
            refreshVideoTimes();
        }
        lockItem(kind);
    }

    /// <summary>Grey, the lock of its kind shown, not choosable, the unlock button on.</summary>
    public void lockItem(int kind)
    {
        isLocked = true;
        Grey(true);
        for (var i = 0; i < locks.Count; i++) locks[i].SetActive(i == kind);
        lockIMG?.GameObject.SetActive(true);
        if (toggle is not null) toggle.Interactable = false;
        unlockBtn?.SetActive(true);
    }

    public void unlock() => ShowOwned();

    /// <summary>"watched/needed" for a video weapon.</summary>
    public void refreshVideoTimes()
    {
        if (txtVideoTimes is null || packItemType != PackItemType.Weapon) return;
        var weapons = WeaponManager.getInstance();
        var max = weapons.getWeaponVideoTimesMax(index);
        var watched = max - weapons.getWeaponVideoTimes(index);
        txtVideoTimes.Text = string.Format(CultureInfo.InvariantCulture, "<color=#FED336>{0}</color>/{1}", watched, max);
    }

    /// <summary>The unlock button: tells the board, at most once per half second.</summary>
    public void btnUnlock()
    {
        if (unlockBtn?.GetComponent<SafeButton>() is { } guard)
        {
            if (!guard.canTouch()) return;
            guard.touch();
        }
        myEvent?.Invoke((index, false, true));
    }

    private void ShowOwned()
    {
        isLocked = false;
        Grey(false);
        lockIMG?.GameObject.SetActive(false);
        if (toggle is not null) toggle.Interactable = !(packItemType == PackItemType.Skin && toggle.IsOn);
        unlockBtn?.SetActive(false);
    }

    private void Grey(bool grey)
    {
        if (icon is not null) icon.Grey = grey;
        if (bg is not null) bg.Grey = grey;
        foreach (var board in boards) board.Grey = grey;
    }

    /// <summary>Weapons from a treasure box show the box; video weapons the video; the rest a plain lock.</summary>
    public static int WeaponLockKind(int id) => WeaponManager.getInstance().getWeaponSource(id) switch
    {
        WeaponSource.SLIVER_TREASURE_BOX or WeaponSource.GLOD_TREASURE_BOX => LockBox,
        WeaponSource.VIDEO => LockVideo,
        _ => LockPlain,
    };

    /// <summary>Looks by how they are won: 1 and 2 the boxes, 3 a video, any other a plain lock.</summary>
    public static int SkinLockKind(int id) => ConfigsManager.getInstance().avatarConfig.getAvatar(id).position switch
    {
        1 or 2 => LockBox,
        3 => LockVideo,
        _ => LockPlain,
    };
}
