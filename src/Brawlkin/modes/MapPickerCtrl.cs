using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The arena picker of the free-duel page: the arena's picture with arrows to step through the arenas in display
/// order (both ends wrap), and over a locked arena a mask naming the chapter that wins it. The random arena (the
/// table's first entry) shows its own picture and no lock. An arena without a picture shows its number on a plain plate.
/// </summary>
public sealed class MapPickerCtrl : Component
{
    public const string TAG = "MapPickerCtrl";
    public const string ImagePath = "BgImage/Image";
    public const string MaskPath = "BgImage/Mask";
    public const string TipsPath = "BgImage/LockTips";
    public const string RandomPath = "BgImage/Random";
    public const string NumberPath = "BgImage/Number/Text";
    public const string LockKey = "UI/MapLock";
    public const string NumberKey = "Map/Number";
    public const string RandomPreview = "Map/Preview/random";

    /// <summary>Told the id of the arena stepped to with the arrows.</summary>
    public Action<int>? onChanged;

    /// <summary>The position in <see cref="MapManager.mapList"/>.</summary>
    public int index;

    public Image? mapImage;
    public GameObject? mapLockMask;
    public Label? txtLockTips;

    /// <summary>The random arena's picture, and the number shown for an arena without a picture.</summary>
    public Image? randomImage;
    public Label? numberText;

    private static MapManager Maps => MapManager.getInstance();

    /// <summary>The plain plate under the number of an arena without a picture.</summary>
    private GameObject? NumberPlate => numberText?.Transform.Parent?.GameObject;

    protected override void Awake()
    {
        mapImage ??= Child<Image>(ImagePath);
        mapLockMask ??= Transform.Find(MaskPath)?.GameObject;
        txtLockTips ??= Child<Label>(TipsPath);
        randomImage ??= Child<Image>(RandomPath);
        numberText ??= Child<Label>(NumberPath);
    }

    /// <summary>Selects the arena <paramref name="mapId"/> (an id the table lacks selects the random arena) and draws it.</summary>
    public void updateMapImage(int mapId)
    {
        index = Maps.getMapIndex(mapId);
        updateMapImage();
    }

    /// <summary>Draws the arena at the current position.</summary>
    public void updateMapImage()
    {
        if (Maps.mapList.Count == 0) return;
        var map = Maps.getMap(index);
        if (index == 0 || map.id == 0)
        {
            mapImage?.GameObject.SetActive(false);
            mapLockMask?.SetActive(false);
            txtLockTips?.GameObject.SetActive(false);
            ShowRandom(true);
            NumberPlate?.SetActive(false);
            return;
        }
        ShowRandom(false);
        var picture = PreviewOf(map.id);
        if (mapImage is not null)
        {
            mapImage.GameObject.SetActive(picture is not null);
            mapImage.Sprite = picture;
        }
        if (numberText is not null)
        {
            NumberPlate?.SetActive(picture is null);
            numberText.Text = string.Format(CultureInfo.InvariantCulture, Text(NumberKey), map.id);
        }
        var locked = !Maps.isUnlock(map.id);
        mapLockMask?.SetActive(locked);
        txtLockTips?.GameObject.SetActive(locked);
        if (locked && txtLockTips is not null && ChapterManager.getInstance().getChapterByMap(map.id) is { } chapter)
            txtLockTips.Text = string.Format(CultureInfo.InvariantCulture, Text(LockKey), chapter.id);
    }

    /// <summary>The left arrow: the arena before, from the first to the last.</summary>
    public void preMap()
    {
        index -= 1;
        if (index < 0) index = Maps.getMapCount() - 1;
        Stepped();
    }

    /// <summary>The right arrow: the arena after, from the last to the first.</summary>
    public void nextMap()
    {
        index += 1;
        if (index > Maps.getMapCount() - 1) index = 0;
        Stepped();
    }

    /// <summary>The arena's picture "Map/Preview/NN", or none when it has none yet.</summary>
    public static UISprite? PreviewOf(int mapId) => Picture("Map/Preview/" + mapId.ToString("D2", CultureInfo.InvariantCulture));

    private void Stepped()
    {
        AudioManager.PlayEffect("click");
        updateMapImage();
        onChanged?.Invoke(Maps.getMap(index).id);
    }

    private void ShowRandom(bool shown)
    {
        if (randomImage is null) return;
        randomImage.GameObject.SetActive(shown);
        if (shown && randomImage.Sprite is null) randomImage.Sprite = Picture(RandomPreview);
    }

    // A picture the game does not carry yet is not an error: the picker draws its plain stand-in.
    private static UISprite? Picture(string path) => Game.Assets.Resolve(path, ".png", "") is null ? null : Game.UI.Sprites.Get(path);

    private T? Child<T>(string path) where T : Component => Transform.Find(path)?.GameObject.GetComponent<T>();

    private static string Text(string key) => VexloLocalization.GetTranslationText(key, key);
}
