using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// Builds "PlayShowUI": a fighter preview with its label above it, the name field ("Name") or the computer's
/// level button ("AIText/Button/Text"). The label sits on a plate so it reads over any page.
/// </summary>
public static class PlayerShowView
{
    public const string Name = "PlayShowUI";
    public static readonly Vector2 PreviewSize = new(360, 470);
    public static readonly Vector2 LabelSize = new(340, 76);

    /// <summary>Where a mode page puts its fighters: player 1 this far left of the middle, player 2 as far right.</summary>
    public const float PageX = 660;
    public const float PageY = 40;

    private static readonly Color Plate = new(20, 26, 44, 210);
    private static readonly Color Level = new(214, 70, 64, 255);

    public static PlayerShowCtrl Build(RectTransform parent, Vector2 position, PlayerType type)
    {
        var root = UIBuilder.Node(parent, Name, position, new Vector2(PreviewSize.X, PreviewSize.Y + LabelSize.Y + 20));
        var preview = ModelShowView.Build(root, new Vector2(0, -(LabelSize.Y + 20) / 2), PreviewSize);
        var labelAt = new Vector2(0, root.Height / 2 - LabelSize.Y / 2);

        var name = UIBuilder.InputField(root, "Name", "", labelAt, LabelSize, characterLimit: PlayerShowCtrl.NameLimit, fontSize: 38);
        name.GetComponent<Image>()!.Color = Plate;
        name.TextLabel!.Color = Color.White;
        name.TextLabel.Alignment = TextAnchor.MiddleCenter;
        if (name.Placeholder is Label hint)
        {
            hint.Alignment = TextAnchor.MiddleCenter;
            hint.Color = new Color(210, 216, 230, 255);
            hint.GameObject.AddComponent(new VexloLocalizedText { translationName = PlayerShowCtrl.Player1Key });
        }

        var ai = UIBuilder.Node(root, "AIText", labelAt, LabelSize);
        var button = UIBuilder.Button(ai, "Button", "", Vector2.Zero, new Vector2(200, LabelSize.Y), Level, 42);
        var caption = button.Transform.Find("Text")!.GameObject.GetComponent<Label>()!.Outlined(new Color(90, 20, 20, 255));
        button.GameObject.AddComponent<SafeButton>();

        var ctrl = root.GameObject.AddComponent(new PlayerShowCtrl
        {
            playerType = type,
            modelShowCtrl = preview,
            playerName = name,
            aiText = caption,
            aiButton = ai.GameObject,
        });
        button.OnClick.AddListener(() => Effect.rebound(button.Transform, ctrl.changeAiLevel));
        return ctrl;
    }
}
