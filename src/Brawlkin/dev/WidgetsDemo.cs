/*
 * Builds two linked demo screens that exercise dialogs, toasts, scene loading and live language
 * switching. Build and BuildSecond each call LocalizationSetup.Ensure before making any text, then
 * assemble a canvas through the private Text, Button and LanguageRow helpers. Those helpers attach
 * translation keys instead of finished strings. Clicks drive the rest: ShowAlert reports its
 * result through the AnswerText it is handed, and the scene buttons lead from one screen to the
 * other and back.
 */
using System.Globalization;
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Dev;

/// <summary>
/// A development scene for the shared widgets: an alert, a toast, a scene change through the loading page
/// and the four languages, with texts that show what each language draws.
/// </summary>
public static class WidgetsDemo
{
    public const string Name = "widgets-demo";
    public const string SecondName = "widgets-demo-2";

    private static readonly string[] LanguageNames = { "Chinese", "Traditional", "English", "Japanese" };
    /// <summary>
    /// Order matters: Build draws odd indexes at size 30 and even ones at 40, so the longer texts
    /// belong at 1, 3 and 5.
    /// </summary>
    private static readonly string[] SampleKeys =
    {
        "WEAPON/Sword", "WEAPON/Desc/Sword", "WEAPON/TuLong", "WEAPON/Desc/TuLong", "Division/Challenger", "UI/NetworkTips",
    };

    private static readonly Vector2 ButtonSize = new(520, 110);
    /// <summary>
    /// Centre of the left column: with the 520 width of ButtonSize its buttons span x -780 to -260,
    /// clear of the samples, which start at -30.
    /// </summary>
    private const float LeftX = -520f;

    public static void Build(Scene scene)
    {
        LocalizationSetup.Ensure();
        var screen = ScreenCanvas.Create();
        var root = screen.Root;
        UIBuilder.Image(root, "Background", Vector2.Zero, Vector2.Zero, new Color(30, 36, 52, 255)).RectTransform.Stretch();
        Text(root, "Title", "Dev/WidgetsTitle", new Vector2(0, 440), new Vector2(1400, 100), 64, new Color(255, 222, 96, 255));

        // The empty key makes Text skip the VexloLocalizedText, so the label starts blank and
        // AnswerText gets its key from ShowAlert.
        var answer = Text(root, "Answer", "", new Vector2(LeftX, -250), new Vector2(700, 60), 34, Color.White).GameObject.AddComponent<AnswerText>();
        var status = UIBuilder.Label(root, "TimeStatus", "", new Vector2(LeftX, -180), new Vector2(700, 60), 34, Color.White);
        // Must sit on the label's own GameObject, because TimeStatus finds its label with
        // GetComponent.
        status.GameObject.AddComponent<TimeStatus>();

        Button(root, "AlertButton", "Dev/ShowAlert", new Vector2(LeftX, 230), () => ShowAlert(answer));
        Button(root, "ToastButton", "Dev/ShowToast", new Vector2(LeftX, 90), () => NoticeMessage.showNotices("Dev/ToastText"));
        Button(root, "SceneButton", "Dev/LoadScene", new Vector2(LeftX, -50), () => LoadingPage.loadScene(SecondName));

        for (var i = 0; i < SampleKeys.Length; i++)
        {
            // Rows step down 105 for a height of 100, from y 300 to -225 for the sixth, which
            // stays above the language row at -400.
            var label = Text(root, "Sample" + i, SampleKeys[i], new Vector2(420, 300 - i * 105), new Vector2(900, 100), i % 2 == 1 ? 30 : 40, Color.White);
            label.Alignment = TextAnchor.MiddleLeft;
        }
        LanguageRow(root, -400);
    }

    public static void BuildSecond(Scene scene)
    {
        LocalizationSetup.Ensure();
        var screen = ScreenCanvas.Create();
        var root = screen.Root;
        UIBuilder.Image(root, "Background", Vector2.Zero, Vector2.Zero, new Color(24, 60, 48, 255)).RectTransform.Stretch();
        Text(root, "Arrived", "Dev/Arrived", new Vector2(0, 160), new Vector2(1400, 100), 56, Color.White);
        Button(root, "BackButton", "Dev/Back", new Vector2(0, -40), () => LoadingPage.loadScene(Name));
        LanguageRow(root, -400);
    }

    private static void LanguageRow(RectTransform root, float y)
    {
        for (var i = 0; i < LanguageNames.Length; i++)
        {
            // A per-iteration copy for the click handler: a captured i would be 4 by the time of
            // any click.
            var language = LanguageNames[i];
            // Centres fall at -690, -230, 230 and 690, symmetric about 0, with gaps of 40 between
            // the 420-wide buttons.
            Button(root, "Language" + language, "Language/" + language, new Vector2(-690 + i * 460, y),
                () => VexloLocalization.CurrentLanguage = language, new Vector2(420, 100));
        }
    }

    private static void ShowAlert(AnswerText answer)
    {
        var dialog = AlertDialog.Load();
        // Passes text already translated into the current language, whereas answer.Show below
        // takes keys.
        dialog.init(VexloLocalization.GetTranslationText("UI/Tips"), VexloLocalization.GetTranslationText("Dev/AlertText"),
            VexloLocalization.GetTranslationText("UI/OK"), VexloLocalization.GetTranslationText("UI/Cancel"));
        dialog.alertEvent.AddListener(select =>
        {
            // Any result other than Yes or No counts as closing the dialog.
            answer.Show(select switch { AlertSelect.Yes => "UI/OK", AlertSelect.No => "UI/Cancel", _ => "UI/Button/Close" });
            NoticeMessage.showNotices("Dev/ToastText");
        });
        // A toast over the open dialog rises on real time while game time stands still.
        NoticeMessage.showNotices("Dev/ToastText");
    }

    private static Label Text(RectTransform parent, string name, string key, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UIBuilder.Label(parent, name, "", position, size, fontSize, color);
        if (key.Length > 0) label.GameObject.AddComponent(new VexloLocalizedText { translationName = key });
        return label;
    }

    /// <summary>
    /// A null size means ButtonSize, which cannot be the parameter's default itself because it is
    /// not a compile-time constant.
    /// </summary>
    private static void Button(RectTransform parent, string name, string key, Vector2 position, Action action, Vector2? size = null)
    {
        var button = UIBuilder.Button(parent, name, "", position, size ?? ButtonSize);
        // Relies on UIBuilder.Button creating a child named "Text"; without it this line throws.
        button.Transform.Find("Text")!.GameObject.AddComponent(new VexloLocalizedText { translationName = key });
        button.GameObject.AddComponent<SafeButton>();
        button.GameObject.AddComponent<ButtonRebound>().onClick.AddListener(action);
    }

    /// <summary>Says whether game time runs, and how far it has got: a dialog stops it, toasts do not.</summary>
    private sealed class TimeStatus : Component
    {
        private Label? _label;

        protected override void Update()
        {
            // Looked up once and kept; while no label is found, each update tries again.
            _label ??= GetComponent<Label>();
            if (_label is null) return;
            var key = Runtime.Time.IsPaused ? "Dev/Paused" : "Dev/Running";
            // Translating on every update lets a language change show without a listener. The
            // invariant culture keeps a point as the decimal mark, so 12.34 reads "12.3".
            _label.Text = VexloLocalization.GetTranslationText(key) + "  " + Runtime.Time.Time.ToString("0.0", CultureInfo.InvariantCulture);
        }
    }
}
