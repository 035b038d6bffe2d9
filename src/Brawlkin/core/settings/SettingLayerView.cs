/*
 * Builds the settings screen in code and links its controls to a SettingLayer. Build lays out the
 * panel from top to bottom, with Switch, Pill and LanguageToggle making the repeated parts, and
 * keeps the root inactive until the end so that components wake with their links set. The close,
 * privacy and save clicks are wired here, but the toggles' saving is not: SettingLayer.init, which
 * Show calls on the finished layer, adds those listeners and then loads the saved states.
 */
using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// The "Setting Layer" template: a dark backdrop that takes every click, and a panel that pops in with the
/// title, the music and sound switches, the four languages (each written in itself), the left-hand switch,
/// the service note, and the privacy and save buttons; a cross closes it.
/// </summary>
public static class SettingLayerView
{
    private static readonly Vector2 PanelSize = new(1160, 860);
    private static readonly Vector2 SwitchSize = new(120, 60);
    private static readonly Vector2 LanguageSize = new(236, 84);
    /// <summary>
    /// Heights of the row centres, measured from the panel's centre with up positive; the panel
    /// ends at 430 either way.
    /// </summary>
    private const float TitleY = 370;
    private const float SwitchRowY = 240;
    private const float LanguageLabelY = 130;
    private const float LanguageRowY = 40;
    private const float LeftRowY = -80;
    private const float ServiceY = -190;
    private const float ButtonRowY = -330;

    public static GameObject Build()
    {
        var root = new GameObject("Setting Layer");
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.SetActive(false); // wired before it wakes, as a template's links are
        var backdrop = UIBuilder.Image(rect, "BlackBlock", Vector2.Zero, Vector2.Zero, WidgetStyle.Backdrop);
        backdrop.RectTransform.Stretch();
        // The backdrop shows once the panel has popped in; until then this clear cover takes the clicks.
        UIBuilder.Image(rect, "Blocker", Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0)).RectTransform.Stretch();

        // Parent of the whole panel, so the pop-in, which is given this transform, carries
        // everything with it. Being 14 larger than the panel, it shows as a rim of 7 on each side.
        var edge = UIBuilder.Image(rect, "Pannel", Vector2.Zero, PanelSize + new Vector2(14, 14), WidgetStyle.PanelEdge, ImageShape.RoundedRectangle);
        edge.CornerRadius = 40;
        var panel = UIBuilder.Image(edge.RectTransform, "Panel", Vector2.Zero, PanelSize, WidgetStyle.Panel, ImageShape.RoundedRectangle);
        panel.CornerRadius = 36;
        var p = panel.RectTransform;

        var title = WidgetParts.LocalizedLabel(p, "Title", "Setting/Title", new Vector2(0, TitleY), new Vector2(700, 80), 60, WidgetStyle.Title);
        title.Effect = TextEffect.Shadow;
        title.EffectDistance = new Vector2(3, 3);
        // Half the button is 42, so an inset of 54 leaves 12 between it and the panel's edges.
        var close = UIBuilder.Button(p, "CloseBtn", "×", new Vector2(PanelSize.X / 2 - 54, PanelSize.Y / 2 - 54), new Vector2(84, 84), WidgetStyle.CloseButton, 52);
        close.GameObject.AddComponent<SafeButton>();

        // The template's switches start on, as a new player's settings are, so opening the layer saves nothing for them.
        var bgm = Switch(p, "Bgm", "Setting/Music", new Vector2(-280, SwitchRowY), isOn: true);
        var audio = Switch(p, "Audio", "Setting/Sound", new Vector2(280, SwitchRowY), isOn: true);

        WidgetParts.LocalizedLabel(p, "LanguageTitle", "Setting/Language", new Vector2(0, LanguageLabelY), new Vector2(700, 56), 38, ShellStyle.Soft);
        var groupNode = UIBuilder.Node(p, "Languages", new Vector2(0, LanguageRowY), new Vector2(PanelSize.X - 80, LanguageSize.Y));
        var group = groupNode.GameObject.AddComponent<ToggleGroup>();
        var names = NativeNames();
        var languages = new Toggle[SettingLayer.Languages.Length];
        for (var i = 0; i < languages.Length; i++)
        {
            // Centres the row on 0: four buttons with a step of 236 + 24 = 260 land at -390, -130,
            // 130 and 390.
            var x = (i - (languages.Length - 1) / 2f) * (LanguageSize.X + 24);
            var language = SettingLayer.Languages[i];
            // A language without a native name in the list is captioned with its own key, such as
            // "English".
            languages[i] = LanguageToggle(groupNode, language, names.GetValueOrDefault(language, language), new Vector2(x, 0), group);
        }

        // Starts off, so a saved left-hand setting of true changes the toggle in init and is
        // written again by its listener.
        var left = Switch(p, "Left", "Setting/LeftHand", new Vector2(-140, LeftRowY), labelWidth: 540);

        var service = WidgetParts.LocalizedLabel(p, "Service", "Setting/Service", new Vector2(0, ServiceY), new Vector2(PanelSize.X - 160, 110), 30, ShellStyle.Soft);
        // Stays hidden until SettingLayer.init shows it through the service link.
        service.GameObject.SetActive(false);

        var privacy = WidgetParts.ShadowButton(p, "PrivacyBtn", "Setting/Privacy", new Vector2(-250, ButtonRowY), new Vector2(380, 104), WidgetStyle.NoButton, 36);
        var save = WidgetParts.ShadowButton(p, "SaveBtn", "Setting/Save", new Vector2(250, ButtonRowY), new Vector2(380, 104), WidgetStyle.YesButton, 40);
        save.GameObject.AddComponent<SafeButton>();

        root.AddComponent(new ShowLayerEffect { pannel = edge.Transform, blackBlock = backdrop.GameObject });
        // The indexes follow the order of SettingLayer.Languages. If that array is reordered,
        // change them too, or refreshLanguage would mark the wrong button.
        var layer = root.AddComponent(new SettingLayer
        {
            bgm = bgm,
            audioToggle = audio,
            ch = languages[0],
            td = languages[1],
            en = languages[2],
            jp = languages[3],
            left = left,
            service = service.GameObject,
        });
        close.OnClick.AddListener(() => Effect.rebound(close.Transform, layer.btnClose));
        privacy.OnClick.AddListener(() => Effect.rebound(privacy.Transform, layer.OpenPrivacy));
        save.OnClick.AddListener(() => Effect.rebound(save.Transform, layer.btnSave));
        // Only now do the components wake; each SettingToggle then reads its toggle's state and
        // shows the matching pill.
        root.SetActive(true);
        return root;
    }

    /// <summary>A named switch: the caption, then a pill whose knob sits right and green when on, left and grey when off.</summary>
    private static Toggle Switch(RectTransform panel, string name, string key, Vector2 at, float labelWidth = 300, bool isOn = false)
    {
        // Caption, a gap of 30, then the switch. With the default 300 the row is 450 wide: the
        // caption spans -225 to 75 and the switch 105 to 225.
        var width = labelWidth + SwitchSize.X + 30;
        var root = UIBuilder.Node(panel, name, at, new Vector2(width, 90));
        // A clear image over the whole row takes the clicks, so the player need not hit the small
        // pill; the pills and knobs let clicks through.
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        var caption = WidgetParts.LocalizedLabel(root, "Label", key, new Vector2(-SwitchSize.X / 2 - 15, 0), new Vector2(labelWidth, 70), 38, Color.White);
        caption.Alignment = TextAnchor.MiddleRight;
        var switchAt = new Vector2(width / 2 - SwitchSize.X / 2, 0);
        // Both pills share one place, and SettingToggle keeps just one of them active.
        var onState = Pill(root, "On", switchAt, ShellStyle.Green, knobRight: true);
        var offState = Pill(root, "Off", switchAt, ShellStyle.Locked, knobRight: false);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = hit;
        // Set before the SettingToggle wakes, since that reads IsOn once in Awake and afterwards
        // follows changes only.
        toggle.SetIsOnWithoutNotify(isOn);
        root.GameObject.AddComponent(new SettingToggle { onBtn = onState, offBtn = offState });
        return toggle;
    }

    private static GameObject Pill(RectTransform parent, string name, Vector2 at, Color track, bool knobRight)
    {
        var pill = UIBuilder.Image(parent, name, at, SwitchSize, track, ImageShape.RoundedRectangle);
        pill.CornerRadius = SwitchSize.Y / 2;
        pill.RaycastTarget = false;
        // Moves the knob to the centre of the pill's rounded end: 60 - 30 = 30 to either side. At
        // 50 across in a height of 60, it keeps a margin of 5.
        var knobX = (SwitchSize.X / 2 - SwitchSize.Y / 2) * (knobRight ? 1 : -1);
        var knob = UIBuilder.Image(pill.RectTransform, "Knob", new Vector2(knobX, 0), new Vector2(SwitchSize.Y - 10, SwitchSize.Y - 10), Color.White, ImageShape.Ellipse);
        knob.RaycastTarget = false;
        return pill.GameObject;
    }

    /// <summary>A language choice: a rounded button written in its own language, gold while chosen.</summary>
    private static Toggle LanguageToggle(RectTransform row, string language, string native, Vector2 at, ToggleGroup group)
    {
        var face = UIBuilder.Image(row, language, at, LanguageSize, ShellStyle.ToolButton, ImageShape.RoundedRectangle);
        face.CornerRadius = 26;
        // As large as the face, so it covers the plain colour while chosen; it comes before the
        // label, which must stay readable on top, and leaves clicks to the face.
        var chosen = UIBuilder.Image(face.RectTransform, "Checkmark", Vector2.Zero, LanguageSize, ShellStyle.Primary, ImageShape.RoundedRectangle);
        chosen.CornerRadius = 26;
        chosen.RaycastTarget = false;
        var label = UIBuilder.Label(face.RectTransform, "Label", native, Vector2.Zero, LanguageSize, 36, Color.White);
        label.Effect = TextEffect.Outline;
        label.EffectColor = ShellStyle.Ink;
        label.Wrap = false;
        var toggle = face.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Checkmark = chosen;
        // The shared group ties the four choices together; none is switched on here, as
        // refreshLanguage marks the current one.
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Maps language names to their native spelling, leaving out empty ones so that the caller's
    /// fallback applies. A name listed twice with native spellings makes ToDictionary throw, and
    /// the layer is then not built.
    /// </summary>
    private static Dictionary<string, string> NativeNames() =>
        LocalizationSetup.ReadList().languages
            .Where(l => l.native.Length > 0)
            .ToDictionary(l => l.name, l => l.native);
}
