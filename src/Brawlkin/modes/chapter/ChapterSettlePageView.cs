/*
 * Builds the two pages that end a chapter run, one for a cleared chapter and one for a lost run.
 * Both builders share the helpers for root, banner, name, picture and stamp, then add what
 * differs: the lock animation on the success page, the two record lines on the failed one. Each
 * finishes by giving the created nodes to its page controller and wiring the button to it. Texts,
 * picture and animations are left for the controller to fill or start.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "ChapterSuccessSettlePage" and "ChapterFailedSettlePage" templates, top to bottom: the banner (gold for a
/// cleared chapter, slate for a lost run) with its word, the chapter's name, its arena in a frame with the cover of a
/// locked arena ("Mask", its padlock "Lock" and the opening lock's animation over it) and the stamp across the
/// frame's corner; then the records of a lost run, and the button (continue to the next chapter, or home).
/// </summary>
public static class ChapterSettlePageView
{
    public const string SuccessPath = "Prefabs/Level/" + ChapterSuccessSettlePageCtrl.TemplateName;
    public const string FailedPath = "Prefabs/Level/" + ChapterFailedSettlePageCtrl.TemplateName;
    public const string SuccessKey = "Settle/Success";
    public const string FailedKey = "Settle/Failed";
    public const string NextChapterKey = "Settle/NextChapter";
    public const string HomeKey = "UI/Home";
    public const string LockData = "chapterlock";
    public const string LockArmature = "lock";
    public const string StampData = "stamp";

    public static readonly Vector2 PictureSize = new(640, 360);
    /// <summary>
    /// Positions are measured from the page centre with Y upwards. From top to bottom the banner
    /// spans 460 to 320, the name 310 to 220, the frame 218 to -158, the records -183 to -312 and
    /// the button -352 to -488, so a taller element soon meets its neighbour.
    /// </summary>
    private static readonly Vector2 BannerAt = new(0, 390);
    private static readonly Vector2 BannerSize = new(900, 140);
    private static readonly Vector2 NameAt = new(0, 265);
    private static readonly Vector2 PictureAt = new(0, 30);
    /// <summary>
    /// Before its tilt the stamp spans X 60 to 440 and Y -205 to -35, which takes in the frame's
    /// lower right corner at (328, -158).
    /// </summary>
    private static readonly Vector2 StampAt = new(250, -120);
    private static readonly Vector2 ButtonAt = new(0, -420);
    private static readonly Vector2 ButtonSize = new(560, 136);

    private static readonly Color WonBanner = new(255, 176, 40, 255);
    private static readonly Color LostBanner = new(92, 104, 136, 255);
    /// <summary>
    /// An alpha of 170 out of 255 is about two thirds opaque, so a locked arena still shows
    /// through.
    /// </summary>
    private static readonly Color Cover = new(10, 12, 20, 170);

    public static GameObject BuildSuccess()
    {
        var rect = Root(ChapterSuccessSettlePageCtrl.TemplateName);
        Banner(rect, SuccessKey, WonBanner);
        var name = Name(rect);
        var (picture, mask) = Picture(rect);
        // Placed at the padlock's own offset, so the opening lock appears where the still one was.
        // Being under the cover, it disappears with it when LockOpened hides the mask.
        var lockHost = UIBuilder.Node(mask, "LockAnim", new Vector2(0, 10), new Vector2(200, 200));
        var lockAnim = lockHost.GameObject.AddComponent<Armature>();
        lockAnim.Build(LockData, LockArmature);
        // Stays inactive until the controller's OpenLock hides the still padlock, activates this
        // node and plays the clip.
        lockHost.GameObject.SetActive(false);
        var stamp = Stamp(rect, "clear");
        var next = HomeButtons.Big(rect, "ContinueButton", NextChapterKey, ButtonAt, ButtonSize, ShellStyle.Green, 56);
        // The controller's init decides what happens to these parts: without an arena reward it
        // hides the mask and stamps at once, otherwise it waits LockDelay before opening the lock.
        var page = rect.GameObject.AddComponent(new ChapterSuccessSettlePageCtrl
        {
            mapImg = picture, txtChapterName = name, continueBtn = next.GameObject, lockAnim = lockAnim, passedAnim = stamp, mask = mask.GameObject,
        });
        next.OnClick.AddListener(page.continueFight);
        return rect.GameObject;
    }

    public static GameObject BuildFailed()
    {
        var rect = Root(ChapterFailedSettlePageCtrl.TemplateName);
        Banner(rect, FailedKey, LostBanner);
        var name = Name(rect);
        var (picture, mask) = Picture(rect);
        var stamp = Stamp(rect, "failed");
        var best = Record(rect, "TopRecord", -215);
        var now = Record(rect, "CurrentRecord", -280);
        var home = HomeButtons.Big(rect, "BackButton", HomeKey, ButtonAt, ButtonSize, ShellStyle.Blue, 56);
        // The home button goes into the field called restartBtn, and its click runs back. No lock
        // animation is passed, as this page builds none.
        var page = rect.GameObject.AddComponent(new ChapterFailedSettlePageCtrl
        {
            mapImg = picture, txtChapterName = name, txtTopRecord = best, txtCurrentRecord = now, restartBtn = home.GameObject, mask = mask.GameObject,
            passedAnim = stamp,
        });
        home.OnClick.AddListener(page.back);
        return rect.GameObject;
    }

    /// <summary>
    /// The root is created without a parent and stretched, so the page takes its size from wherever
    /// it is placed.
    /// </summary>
    private static RectTransform Root(string name)
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    private static void Banner(RectTransform page, string key, Color color)
    {
        var banner = UIBuilder.Image(page, "Banner", BannerAt, BannerSize, color, ImageShape.RoundedRectangle);
        banner.CornerRadius = 44;
        banner.RaycastTarget = false;
        // The outline is derived from the banner's own colour, so a new banner colour needs no
        // matching edge colour.
        WidgetParts.LocalizedLabel(banner.RectTransform, "Text", key, Vector2.Zero, BannerSize - new Vector2(60, 20), 76, Color.White)
            .Outlined(HomeButtons.Darker(color, 0.4f));
    }

    private static Label Name(RectTransform page)
    {
        var name = UIBuilder.Label(page, "ChapterName", "", NameAt, new Vector2(900, 90), 62, ShellStyle.Title);
        return name.Outlined(ShellStyle.TitleEdge);
    }

    /// <summary>The arena's picture in its golden frame, and the cover with its padlock over it.</summary>
    private static (Image Picture, RectTransform Mask) Picture(RectTransform page)
    {
        // The extra 16 leaves a rim of 8 on each side of the picture.
        var frame = UIBuilder.Image(page, "BgImage", PictureAt, PictureSize + new Vector2(16, 16), WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        frame.CornerRadius = 20;
        frame.RaycastTarget = false;
        var picture = UIBuilder.Image(frame.RectTransform, "Image", Vector2.Zero, PictureSize, Color.White);
        picture.RaycastTarget = false;
        var mask = UIBuilder.Image(frame.RectTransform, "Mask", Vector2.Zero, PictureSize, Cover);
        mask.RaycastTarget = false;
        // The node name must stay LockName and the node must stay under the mask: OpenLock finds
        // it by that name there. If the lookup failed, nothing would be reported and the still
        // padlock would remain visible behind the opening one.
        ShapeIcons.Padlock(UIBuilder.Node(mask.RectTransform, ChapterSuccessSettlePageCtrl.LockName, new Vector2(0, 10), new Vector2(150, 150)), 150);
        return (picture, mask.RectTransform);
    }

    /// <summary>The stamp across the frame's corner, in the current language's word; hidden until it comes down.</summary>
    private static Armature Stamp(RectTransform page, string kind)
    {
        // Attached to the page, not to the frame or its cover, so the stamp stays visible when the
        // cover is hidden.
        var host = UIBuilder.Node(page, "Stamp", StampAt, new Vector2(380, 170));
        host.Transform.LocalRotation = 12;
        var stamp = host.GameObject.AddComponent<Armature>();
        // The armature name joins the kind, "clear" or "failed", to the language suffix. The
        // language is read while building, so a page already built keeps its word if the language
        // changes.
        stamp.Build(StampData, kind + DBones.LanguageSuffix(VexloLocalization.CurrentLanguage));
        host.GameObject.SetActive(false);
        return stamp;
    }

    private static Label Record(RectTransform page, string name, float y)
    {
        var label = UIBuilder.Label(page, name, "", new Vector2(0, y), new Vector2(1000, 64), 46, Color.White);
        return label.Outlined(ShellStyle.Ink);
    }
}
