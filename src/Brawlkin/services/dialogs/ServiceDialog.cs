using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Transform = Brawlkin.Engine.Transform;

namespace Brawlkin.Services;

/// <summary>
/// What the privacy, comment, feedback and real-name dialogs share: each is a screen template made under a
/// parent (the toast layer, "ToastUI", by default) with local placement and destroyed when it closes; each is
/// drawn as a dark backdrop taking every touch and a framed panel with its title, which pops in.
/// </summary>
internal static class ServiceDialog
{
    public static readonly Vector2 CrossSize = new(84, 84);

    /// <summary>Makes the template <paramref name="templateName"/> under <paramref name="parent"/>, on top of what is there.</summary>
    public static T? Show<T>(string templateName, Transform? parent) where T : Component
    {
        var go = ResourcesManager.Instantiate(templateName, parent ?? ToastLayer.Get());
        if (go?.GetComponent<T>() is not { } dialog)
        {
            Log.Error($"{typeof(T).Name}: the template \"{templateName}\" cannot be made");
            if (go is not null) go.Destroy();
            return null;
        }
        go.Transform.SetAsLastSibling();
        return dialog;
    }

    /// <summary>Takes the dialog away at once; it is destroyed at the frame's end.</summary>
    public static void Close(Component dialog)
    {
        dialog.GameObject.SetActive(false);
        dialog.GameObject.Destroy();
    }

    /// <summary>A dialog whose object is gone or going: answers that come late are left alone.</summary>
    public static bool Gone(Component dialog) => dialog.IsDestroyed || dialog.GameObject.DestroyRequested;

    /// <summary>
    /// A dialog's root, inactive so that it is wired before it wakes (activate it last), with its backdrop and
    /// its panel, which is returned.
    /// </summary>
    public static RectTransform Frame(string name, Vector2 panelSize, string titleKey, out GameObject root)
    {
        root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.Stretch();
        root.SetActive(false);
        var backdrop = UIBuilder.Image(rect, "BlackBlock", Vector2.Zero, Vector2.Zero, WidgetStyle.Backdrop);
        backdrop.RectTransform.Stretch();
        // The backdrop shows once the panel has popped in; until then this clear cover takes the clicks.
        UIBuilder.Image(rect, "Blocker", Vector2.Zero, Vector2.Zero, new Color(0, 0, 0, 0)).RectTransform.Stretch();
        var panel = WidgetParts.FramedPanel(rect, panelSize);
        var title = WidgetParts.DialogTitle(panel, titleKey, new Vector2(0, panelSize.Y / 2 - 70), new Vector2(panelSize.X - 220, 80));
        title.Wrap = false;
        root.AddComponent(new ShowLayerEffect { pannel = panel.Transform.Parent, blackBlock = backdrop.GameObject });
        return panel;
    }

    /// <summary>The close cross at the panel's top right corner.</summary>
    public static Button Cross(RectTransform panel)
    {
        var at = new Vector2(panel.Width / 2 - 54, panel.Height / 2 - 54);
        var cross = UIBuilder.Button(panel, "CloseBtn", "×", at, CrossSize, WidgetStyle.CloseButton, 52);
        cross.GameObject.AddComponent<SafeButton>();
        return cross;
    }

    /// <summary>An answer button with its localized label, guarded against a second press.</summary>
    public static Button Answer(RectTransform panel, string name, string key, Vector2 at, Vector2 size, Color color, float fontSize = 40)
    {
        var button = WidgetParts.ShadowButton(panel, name, key, at, size, color, fontSize);
        button.GameObject.AddComponent<SafeButton>();
        return button;
    }

    /// <summary>A wrapped paragraph of a key's text.</summary>
    public static Label Paragraph(RectTransform panel, string name, string key, Vector2 at, Vector2 size, float fontSize = 38)
    {
        var label = WidgetParts.LocalizedLabel(panel, name, key, at, size, fontSize, WidgetStyle.Text);
        label.Wrap = true;
        return label;
    }

    /// <summary>A text box whose placeholder is a key's text.</summary>
    public static InputField Field(RectTransform panel, string name, string placeholderKey, Vector2 at, Vector2 size, int limit,
        InputLineType lines = InputLineType.SingleLine)
    {
        var field = UIBuilder.InputField(panel, name, "", at, size, lines, limit, 36);
        if (field.Placeholder?.GameObject is { } hint) hint.AddComponent(new VexloLocalizedText { translationName = placeholderKey });
        return field;
    }

    /// <summary>Runs the press feedback on <paramref name="button"/>, then <paramref name="action"/>.</summary>
    public static void OnPress(Button? button, Action action) =>
        button?.OnClick.AddListener(() => Effect.rebound(button.Transform, action));
}
