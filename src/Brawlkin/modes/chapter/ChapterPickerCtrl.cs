using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The chapter picker of the chapter page: the chapter's number over its reward arena's picture (a chapter whose
/// reward is not an arena shows its plain plate), arrows through the playable chapters (both ends wrap; the table's
/// row 0 is never shown), and a lock over a chapter that is neither cleared nor the current one.
/// </summary>
public sealed class ChapterPickerCtrl : Component
{
    public const string ImagePath = "BgImage/Image";
    public const string MaskPath = "BgImage/Mask";
    public const string NamePath = "BgImage/ChapterNameBg";
    public const string ShadowName = "ShadowText";
    public const string NameText = "ShadowText/ChapterName";

    /// <summary>Told the chapter stepped to with the arrows.</summary>
    public Action<ChapterConfig.Chapter>? onChanged;

    /// <summary>The shown position in the chapter table.</summary>
    public int index = 1;

    public Image? mapImage;
    public GameObject? mapLockMask;
    public GameObject? chapterName;

    private static ChapterManager Chapters => ChapterManager.getInstance();

    /// <summary>The chapter shown.</summary>
    public ChapterConfig.Chapter Shown => Chapters.getChapter(index);

    protected override void Awake()
    {
        mapImage ??= Transform.Find(ImagePath)?.GameObject.GetComponent<Image>();
        mapLockMask ??= Transform.Find(MaskPath)?.GameObject;
        chapterName ??= Transform.Find(NamePath)?.GameObject;
    }

    /// <summary>Shows a chapter; an id no playable row has shows the current chapter.</summary>
    public void selectChapter(int chapterId)
    {
        index = Chapters.getChapterIndex(chapterId);
        if (index < 1) index = Chapters.getChapterIndex(Chapters.getCurrentChapter().id);
        Redraw();
    }

    public void nextChapter()
    {
        index += 1;
        if (index > Last) index = 1;
        Stepped();
    }

    public void preChapter()
    {
        index -= 1;
        if (index < 1) index = Last;
        Stepped();
    }

    /// <summary>True when the chapter can be played: cleared, or the current one.</summary>
    public static bool IsOpen(ChapterConfig.Chapter chapter) => Chapters.isUnlock(chapter.id) || chapter.id == Chapters.getCurrentChapter().id;

    private int Last => Math.Max(1, Chapters.getChapterCount() - 1);

    private void Stepped()
    {
        AudioManager.PlayEffect("click");
        Redraw();
        onChanged?.Invoke(Shown);
    }

    private void Redraw()
    {
        if (Chapters.getChapterCount() < 2) return;
        var chapter = Shown;
        if (mapImage is not null)
        {
            var picture = chapter.rewardMap != 0 && chapter.map.Count > 0 ? MapPickerCtrl.PreviewOf(chapter.map[0]) : null;
            mapImage.Sprite = picture;
            mapImage.GameObject.SetActive(picture is not null);
        }
        mapLockMask?.SetActive(!IsOpen(chapter));
        var text = LocalizedText.Format(ChapterKeys.ChapterNum, chapter.id);
        if (chapterName is null) return;
        foreach (var path in new[] { ShadowName, NameText })
            if (chapterName.Transform.Find(path)?.GameObject.GetComponent<Label>() is { } label) label.Text = text;
    }
}
