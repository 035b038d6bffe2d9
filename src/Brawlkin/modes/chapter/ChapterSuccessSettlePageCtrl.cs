using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>
/// The page of a cleared chapter in scene "Settle": its name, its arena (the random arena's picture when its reward
/// is not an arena) and the stamp. A chapter whose reward is its arena first shows the arena locked; half a second
/// on the lock springs open, the cover lifts and the stamp comes down. Opening the page clears the chapter and ends
/// the run; continue goes home to the chapter page on the chapter now current.
/// </summary>
public sealed class ChapterSuccessSettlePageCtrl : Component, ICancelByEscape
{
    public const string TemplateName = "ChapterSuccessSettlePage";
    public const float LockDelay = 0.5f;
    public const string LockClip = "newAnimation";
    public const string StampClip = "Stamp";
    public const string LockName = "Lock";

    public Image? mapImg;
    public Label? txtChapterName;
    public GameObject? continueBtn;
    public Armature? lockAnim;
    public Armature? passedAnim;

    /// <summary>The cover of a locked arena, with its padlock "Lock".</summary>
    public GameObject? mask;

    public ChapterConfig.Chapter? chapter;

    private bool _left;

    public void init(int chapterId, int mapId, int round)
    {
        chapter = ConfigsManager.getInstance().chapterConfig.getChapter(chapterId);
        SettlePageParts.Name(txtChapterName, chapterId);
        if (chapter.rewardMap <= 0)
        {
            SettlePageParts.Picture(mapImg, 0);
            mask?.SetActive(false);
            Stamp();
        }
        else
        {
            SettlePageParts.Picture(mapImg, mapId);
            mask?.SetActive(true);
            Invoke(OpenLock, LockDelay);
        }
        ChapterManager.getInstance().unlock(chapterId);
        GameManager.Instance.endDuel();
    }

    /// <summary>The continue button: home, on the chapter page, showing the chapter now current.</summary>
    public void continueFight()
    {
        if (continueBtn is null) GoOn();
        else Effect.rebound(continueBtn.Transform, GoOn);
    }

    public void CancelByEscape() => continueFight();

    private void OpenLock()
    {
        mask?.Transform.Find(LockName)?.GameObject.SetActive(false);
        if (lockAnim is null)
        {
            LockOpened(LockClip);
            return;
        }
        lockAnim.GameObject.SetActive(true);
        lockAnim.Completed.AddListener(LockOpened);
        lockAnim.Play(LockClip);
    }

    private void LockOpened(string clip)
    {
        mask?.SetActive(false);
        Stamp();
    }

    private void Stamp() => SettlePageParts.Stamp(passedAnim);

    private void GoOn()
    {
        if (_left) return;
        _left = true;
        GameManager.Instance.backPageType = GameManager.PageType.LEVEL_PATTERN_PAGE;
        var save = SaveData.getInstance();
        save.settingSaveData.levelDuelData.chapterId = ChapterManager.getInstance().getCurrentChapter().id;
        save.save();
        Runtime.Scenes.LoadScene(SceneRoute.Home);
    }
}
