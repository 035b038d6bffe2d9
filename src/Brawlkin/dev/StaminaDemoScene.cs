/*
 * Puts the stamina rules on one screen: SpManager checks and spends, SaveData holds the value, and
 * the go and chapter buttons either spend or open the refill offer. The tool buttons change the
 * stored stamina or the runtime's clock, then have SpManager update and announce itself. Outcomes
 * go to one status label, which Build holds by reference and the refill callbacks find by name.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Brawlkin.Modes;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Dev;

/// <summary>
/// The development scene "stamina-demo": the stamina bar, a go button that spends stamina as a free-duel round
/// start does (the refill offer opens when it is short), a chapter start that takes 5, and buttons that move the
/// game's clock so the refill can be watched. Canvas units (1920x1080, y up, origin at the centre).
/// </summary>
public static class StaminaDemoScene
{
    public const string Name = "stamina-demo";

    private static readonly Color Heading = new(255, 209, 102, 255);
    private static readonly Color Soft = new(200, 206, 222, 255);
    private static readonly Color Tool = new(70, 78, 104, 255);

    private static readonly string[] Languages = { "Chinese", "Traditional", "English", "Japanese" };

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationSetup.Ensure();
        var canvas = UIBuilder.Canvas();
        var root = canvas.RectTransform;
        UIBuilder.Label(root, "Title", "Stamina", new Vector2(0, 440), new Vector2(900, 80), 56, Heading);
        // The name matters: Say looks this label up as "Status".
        var status = UIBuilder.Label(root, "Status", "", new Vector2(0, -300), new Vector2(1500, 60), 32, Soft);
        SpBarView.Build(root, new Vector2(700, 460));
        LanguageButton(root);

        var goHost = UIBuilder.Node(root, "GoButton", new Vector2(0, 80), new Vector2(320, 120));
        // Fully transparent: the image is there to be touched, not seen.
        goHost.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var go = goHost.GameObject.AddComponent<GoButtonWithSpCtrl>();
        goHost.GameObject.AddComponent<Button>().OnClick.AddListener(go.btnGo);
        // The round hangs on the controller's goEvent and not on the click, so GoButtonWithSpCtrl
        // stands between the press and the spending.
        go.goEvent.AddListener(() => status.Text = FreeDuelRound());
        UIBuilder.Label(root, "GoCaption", "Free duel round: 1 stamina", new Vector2(0, -10), new Vector2(600, 40), 28, Soft);

        UIBuilder.Button(root, "ChapterStart", "Chapter start: 5", new Vector2(0, -150), new Vector2(420, 90), fontSize: 34)
            .OnClick.AddListener(() => status.Text = ChapterStart());

        ToolButton(root, "Empty", "Stamina 0", -600, () => SaveData.saveData.SP = 0, status);
        ToolButton(root, "Plus5", "Clock +5 min", -200, () => MoveClock(runtime, TimeSpan.FromMinutes(5)), status);
        ToolButton(root, "Plus1h", "Clock +1 h", 200, () => MoveClock(runtime, TimeSpan.FromHours(1)), status);
        ToolButton(root, "Back1h", "Clock -1 h", 600, () => MoveClock(runtime, TimeSpan.FromHours(-1)), status);

        var toast = UIBuilder.Fill(root, "ToastUI");
        toast.GameObject.Tag = "ToastUI";
    }

    /// <summary>Steps through the four languages; the caption names the current one in itself.</summary>
    private static void LanguageButton(RectTransform root)
    {
        var button = UIBuilder.Button(root, "Language", "", new Vector2(-700, 460), new Vector2(380, 80), Tool, 30);
        var caption = button.GetComponentInChildren<Label>()!.GameObject.AddComponent(new VexloLocalizedText());
        // The key itself contains the language, for example "Language/English", so it has to be
        // set again after a change; a new translation of the old key would name the wrong
        // language.
        void Show() => caption.translationName = "Language/" + VexloLocalization.CurrentLanguage;
        Show();
        button.OnClick.AddListener(() =>
        {
            // The modulo wraps from the last language to the first. A language missing from the
            // list gives index -1, which becomes 0, so stepping starts at the first.
            var next = (Array.IndexOf(Languages, VexloLocalization.CurrentLanguage) + 1) % Languages.Length;
            VexloLocalization.CurrentLanguage = Languages[next];
            Show();
        });
    }

    /// <summary>What a free duel's round start does with the stamina.</summary>
    private static string FreeDuelRound()
    {
        var sp = SpManager.getInstance();
        // The check comes before the spending, so stamina is taken only when there is enough.
        if (sp.checkSP(Constants.SP_COST_BATTLE))
        {
            sp.minusSP(Constants.SP_COST_BATTLE);
            return "Round started: 1 stamina spent";
        }
        // The returned sentence is shown at once by the caller; the two callbacks replace it
        // through Say when the player decides. They only report and do not spend stamina.
        SpBuyLayer.showSpBuyLayer(() => Say("Refilled: the round goes on"), () => Say("Skipped: back home"));
        return "Not enough stamina: the refill offer opened";
    }

    private static string ChapterStart()
    {
        var sp = SpManager.getInstance();
        if (!sp.checkSP(Constants.SP_COST_BATTLE_LEVEL))
        {
            // Opened without callbacks, unlike in FreeDuelRound, so the outcome of this offer is
            // not reported in the status line.
            SpBuyLayer.showSpBuyLayer();
            return "A chapter run needs 5 stamina: the refill offer opened";
        }
        sp.minusSP(Constants.SP_COST_BATTLE_LEVEL);
        return "Chapter run started: 5 stamina spent";
    }

    private static void Say(string text)
    {
        // Searches by name because this static method has no reference to the label; when it is
        // not found the text is dropped.
        if (GameObject.Find("Status")?.GetComponent<Label>() is { } status) status.Text = text;
    }

    private static void MoveClock(GameRuntime runtime, TimeSpan by)
    {
        // Offsets add up, so an hour forward and an hour back cancel out. The span may be
        // negative, as the "Clock -1 h" button passes it; a clock of another type is left as it
        // is.
        if (runtime.Clock is SystemClock clock) clock.Offset += by;
        else if (runtime.Clock is FakeClock fake) fake.Advance(by);
    }

    private static void ToolButton(RectTransform root, string name, string caption, float x, Action action, Label status) =>
        UIBuilder.Button(root, name, caption, new Vector2(x, -420), new Vector2(340, 80), Tool, 30).OnClick.AddListener(() =>
        {
            // The order matters: the action changes the clock or the value, clockSP then works
            // from that new state, spRefresh tells the listeners, and the status text reads the
            // resulting SP last.
            action();
            SpManager.getInstance().clockSP();
            SpManager.getInstance().spRefresh.Invoke();
            status.Text = caption + $": now {SaveData.saveData.SP} stamina";
        });
}
