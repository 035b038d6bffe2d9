/*
 * Tests the stamina bar, the offer and the go buttons as built on a canvas. Screen registers the
 * templates and lays down the ToastUI layer the offer needs, so it runs before anything is opened.
 * Click feeds the scripted mouse, so those tests also cover placement and which element lies on
 * top, while others call the components directly. The bar and the offer meet in SpManager and the
 * save: the manager's events redraw the bar, and a watched video raises the saved stamina. The go
 * buttons are checked for their language's animation names and for the delay before goEvent.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Brawlkin.Services;

using Brawlkin.Tests.Services;

namespace Brawlkin.Tests.Modes;

public class StaminaScreensTests
{
    /// <summary>A canvas with its "ToastUI" layer and the offer's template, as a scene with screens has.</summary>
    private static RectTransform Screen(ModesTest t)
    {
        GameTemplates.RegisterScreens(t.Runtime.Templates);
        var root = UIBuilder.Canvas().RectTransform;
        var toast = UIBuilder.Fill(root, "ToastUI");
        toast.GameObject.Tag = "ToastUI";
        return root;
    }

    /// <summary>
    /// Clicks at a canvas point measured from the centre with y upwards. The input wants pixels
    /// from the top left, so the point is scaled by 2/3, y is flipped and the centre (640, 360) is
    /// added: (0, -210) becomes (640, 500).
    /// </summary>
    private static void Click(ModesTest t, Vector2 canvas)
    {
        var input = (ScriptedInput)t.Runtime.Input.Backend;
        input.MousePosition = new Vector2(640 + canvas.X * 2f / 3f, 360 - canvas.Y * 2f / 3f);
        // The button is down for one frame and up for the next, so the interface sees both a press
        // and a release. A call therefore costs two frames.
        input.MouseButtonDown = true;
        t.Runtime.Frame(GameTime.FixedStep);
        input.MouseButtonDown = false;
        t.Runtime.Frame(GameTime.FixedStep);
    }

    /// <summary>
    /// The text shows the count as it is, while the fill is the count over 30 and stops at 1: 45
    /// reads 45/30 with a full bar. The plus shows only below 30.
    /// </summary>
    [Theory]
    [InlineData(25, "25/30", 25 / 30f, true)]
    [InlineData(30, "30/30", 1f, false)]
    [InlineData(45, "45/30", 1f, false)]   // over the cap after a video: full, no plus
    [InlineData(0, "0/30", 0f, true)]
    public void TheBarShowsTheCount(int sp, string text, float fill, bool plus)
    {
        using var t = new ModesTest();
        var bar = SpBarView.Build(Screen(t), Vector2.Zero);
        t.Game.Frames(1);
        t.Save.SP = sp;
        // Writing the save directly tells nobody, so the event is raised by hand to make the bar
        // read the new count.
        SpManager.getInstance().spRefresh.Invoke();
        Assert.Equal(text, bar.txtSP!.Text);
        Assert.Equal(fill, bar.bar!.FillAmount, 4);
        Assert.Equal(plus, bar.oPlus!.ActiveSelf);
    }

    [Fact]
    public void TheBarFollowsTheClockAndStopsListeningWhenDestroyed()
    {
        using var t = new ModesTest();
        var bar = SpBarView.Build(Screen(t), Vector2.Zero);
        t.Game.Frames(1);
        var sp = SpManager.getInstance();
        sp.minusSP(2);
        Assert.Equal("28/30", bar.txtSP!.Text);
        t.Clock.Advance(TimeSpan.FromSeconds(61));
        // Eleven frames are 1.1 s of game time, enough for one tick. It finds 61 s gone from the
        // period and shows 299 - 61 = 238 s.
        t.Game.Frames(11);
        Assert.Equal("03:58", bar.txtTime!.Text);

        bar.GameObject.Destroy();
        t.Game.Frames(1);
        // The manager outlives the bar, so a listener left behind would go on calling a destroyed
        // view.
        Assert.Equal(0, sp.spRefresh.ListenerCount);
        Assert.Equal(0, sp.spTimeRefresh.ListenerCount);
    }

    [Fact]
    public void ClickingTheBarThenTheVideoButtonRefills()
    {
        using var t = new ModesTest();
        var ads = new AdKit(t.Runtime);
        ads.LoadAll();
        var root = Screen(t);
        // The bar stands at (600, 400), outside the offer's panel, whose top right corner is at
        // (380, 300). The second click at the same point therefore lands on the dim above the bar
        // and not on the panel.
        SpBarView.Build(root, new Vector2(600, 400));
        GameObject.Find("ToastUI")!.Transform.SetAsLastSibling(); // screens open above the page
        t.Game.Frames(1);
        // Spending all 30 leaves 0, so the 20 at the end comes from the video alone.
        SpManager.getInstance().minusSP(30);

        Click(t, new Vector2(600, 400));
        var layer = GameObject.FindObjectOfType<SpBuyLayer>();
        Assert.NotNull(layer);
        Assert.True(t.Runtime.Time.IsPaused);

        Click(t, new Vector2(600, 400));   // the dim swallows clicks: no second offer
        Assert.Single(GameObject.FindObjectsOfType<SpBuyLayer>());

        Click(t, new Vector2(0, -210));    // "Watch video"
        t.Game.Frames(1);                  // the press feedback (0.2 s of real time) comes before the request
        Assert.Empty(t.Runtime.Overlays.Open);
        t.Game.Frames(2);
        Assert.IsType<RewardVideoOverlay>(ads.Showing);
        Assert.Equal(0, t.Save.SP);
        ads.WatchVideo();
        Assert.Equal(20, t.Save.SP);
        Assert.Null(GameObject.FindObjectOfType<SpBuyLayer>());
        Assert.False(t.Runtime.Time.IsPaused);
    }

    [Fact]
    public void TheCloseButtonSkips()
    {
        using var t = new ModesTest();
        Screen(t);
        var skipped = 0;
        SpBuyLayer.showSpBuyLayer(null, () => skipped++);
        t.Game.Frames(1);
        // The close button's centre lies 40 units in from the panel's top right corner at (380,
        // 300), which makes (340, 260).
        Click(t, new Vector2(380 - 40, 300 - 40));
        Assert.Equal(1, skipped);
        Assert.Null(GameObject.FindObjectOfType<SpBuyLayer>());
        // Skipping pays nothing: the save keeps the 30 points it started with.
        Assert.Equal(30, t.Save.SP);
    }

    /// <summary>
    /// A name is the kind, wait or action, followed by the language's ending. Korean has no ending
    /// of its own and gets the same names as ChineseSimplified.
    /// </summary>
    [Theory]
    [InlineData("English", "waityingwen", "actionyingwen")]
    [InlineData("Traditional", "waitfanti", "actionfanti")]
    [InlineData("Japanese", "waitriwen", "actionriwen")]
    [InlineData("ChineseSimplified", "waitjianti", "actionjianti")]
    [InlineData("Korean", "waitjianti", "actionjianti")]
    public void GoButtonNamesFollowTheLanguage(string language, string wait, string action)
    {
        Assert.Equal((wait, action), GoButtonBase.NamesFor(language));
    }

    [Theory]
    [InlineData("Chinese", "体力不足", "观看视频即可获得20点体力", "看视频")]
    [InlineData("Traditional", "體力不足", "觀看影片即可獲得20點體力", "看影片")]
    [InlineData("English", "Out of Stamina", "Watch a video to get 20 stamina", "Watch Video")]
    [InlineData("Japanese", "スタミナ不足", "動画を見るとスタミナが20回復します", "動画を見る")]
    public void TheOfferSpeaksTheCurrentLanguageAndFollowsAChange(string language, string title, string detail, string watch)
    {
        using var t = new ModesTest();
        Screen(t);
        LocalizationSetup.Ensure();
        // The offer opens in a language other than the tested one, Japanese for English and
        // English for the rest. Without that, the texts could match from the start and the change
        // would prove nothing.
        VexloLocalization.CurrentLanguage = language == "English" ? "Japanese" : "English";
        var layer = SpBuyLayer.showSpBuyLayer()!;
        t.Game.Frames(1);
        string Text(string path) => layer.Transform.Find(path)!.GameObject.GetComponent<Label>()!.Text;
        Assert.NotEqual(title, Text("Panel/Title"));

        VexloLocalization.CurrentLanguage = language;   // while the offer is open
        // No frame runs between the change and these checks, so the open labels have to give the
        // new text at once.
        Assert.Equal(title, Text("Panel/Title"));
        Assert.Equal(detail, Text("Panel/Detail"));
        Assert.Equal(watch, Text("Panel/BuyBtn/Text"));
    }

    [Theory]
    [InlineData("English", "waityingwen")]
    [InlineData("Japanese", "waitriwen")]
    [InlineData("Traditional", "waitfanti")]
    [InlineData("Chinese", "waitjianti")]
    public void AGoButtonTakesTheChosenLanguageNotThePhones(string chosen, string wait)
    {
        using var t = new ModesTest();
        LocalizationSetup.Ensure();
        // The language is set before the button is added, so the button already finds it when it
        // picks its names.
        VexloLocalization.CurrentLanguage = chosen;
        var host = UIBuilder.Node(Screen(t), "Go", Vector2.Zero, new Vector2(320, 120));
        var go = host.GameObject.AddComponent<GoButtonCtrl>();
        t.Game.Frames(1);
        Assert.Equal(wait, go.waitName);
    }

    [Theory]
    [InlineData("star")]
    [InlineData("tili")]
    public void BothGoButtonAnimationsHaveEveryLanguage(string data)
    {
        using var t = new ModesTest();
        // Four language endings and two kinds make eight names for each data set. Each needs an
        // armature holding a clip of the same name, and a gap would otherwise show only to players
        // of that language.
        foreach (var language in new[] { "yingwen", "fanti", "riwen", "jianti" })
        foreach (var kind in new[] { "wait", "action" })
        {
            var armature = AnimationLibrary.For(t.Runtime).Armature(data, kind + language);
            Assert.NotNull(armature);
            Assert.NotNull(armature.Clip(kind + language));
        }
    }

    [Fact]
    public void TheGoButtonsIdlePlaysOnceWhenShownAndOnceAfterEachGo()
    {
        using var t = new ModesTest();
        var host = UIBuilder.Node(Screen(t), "Go", Vector2.Zero, new Vector2(320, 120));
        var go = host.GameObject.AddComponent<GoButtonCtrl>();
        t.Game.Frames(1);
        var armature = go.armatureComp!;
        var passes = new List<string>();
        armature.LoopCompleted.AddListener(passes.Add);
        var idle = AnimationLibrary.For(t.Runtime).Armature("star", go.waitName)!.Clip(go.waitName)!.duration;
        // The wait is three clip lengths at 0.1 s a frame, plus one frame: a 2 s clip gives about
        // 61. An idle that looped would complete more than once in that time and add further
        // passes.
        t.Game.Frames((int)(idle * 3 / 0.1f) + 1);
        Assert.Equal(new[] { go.waitName }, passes);
        Assert.False(armature.IsPlaying);

        // The first pass is cleared away, so the count below holds only what follows the go.
        passes.Clear();
        go.btnGo();
        t.Game.Frames(4);                 // the press, then go after 0.3 s
        Assert.Equal(go.waitName, armature.CurrentAnimation);
        t.Game.Frames((int)(idle * 3 / 0.1f) + 1);
        // Only passes of the idle are counted, because the listener may also hear the action
        // animation complete.
        Assert.Equal(1, passes.Count(p => p == go.waitName));
        Assert.False(armature.IsPlaying);
    }

    [Fact]
    public void GoIsRaisedOnce0Point3SecondsOfGameTimeAfterThePress()
    {
        using var t = new ModesTest();
        var root = Screen(t);
        var host = UIBuilder.Node(root, "Go", Vector2.Zero, new Vector2(320, 120));
        var target = UIBuilder.Node(host, "Target", Vector2.Zero, new Vector2(320, 120)).GameObject;
        // The target starts hidden and is assigned before the first frame, so finding it active
        // afterwards shows that the button turned it on.
        target.SetActive(false);
        var go = host.GameObject.AddComponent<GoButtonWithSpCtrl>();
        go.target = target;
        var raised = 0;
        go.goEvent.AddListener(() => raised++);
        t.Game.Frames(1);
        Assert.True(target.ActiveSelf);
        Assert.Equal(go.waitName, go.armatureComp!.ArmatureName);

        go.btnGo();
        go.btnGo();                       // a second tap on the way is ignored
        Assert.Equal(go.actionName, go.armatureComp!.ArmatureName);
        // The delay runs on game time, so the ten frames under the hold must not bring the event
        // any nearer.
        var hold = t.Runtime.Time.Hold("test");
        t.Game.Frames(10);
        Assert.Equal(0, raised);
        hold.Release();
        t.Game.Frames(2);                 // 0.2 s
        Assert.Equal(0, raised);
        // These two frames bring the game time to 0.4 s, past the 0.3 s delay. The count is 1
        // although btnGo was called twice, and the button is back on its idle.
        t.Game.Frames(2);
        Assert.Equal(1, raised);
        Assert.Equal(go.waitName, go.armatureComp!.ArmatureName);
    }
}
