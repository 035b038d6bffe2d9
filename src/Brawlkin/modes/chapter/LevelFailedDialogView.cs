/*
 * Assembles the dialog shown after a lost chapter level and connects it to LevelFailedDialogCtrl.
 * Build creates the visible parts first, then attaches the controller with references to them, and
 * last binds the three buttons to its methods. The progress and price labels start empty because
 * the controller's init fills them when the dialog is shown.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// The "LevelFailedDialog" template ("Panel" holds it all): the title, the run's progress ("ProcessText") and a line
/// on what a revive does, the gold revive ("ReviveButton" with its price "GoldText") beside the free one for a video
/// ("FreeButton"), and under them the give-up link ("SurrenderText"), which shows after two seconds.
/// </summary>
public static class LevelFailedDialogView
{
    /// <summary>
    /// LevelFailedDialogCtrl.show opens the dialog by this path, and the root takes its name from
    /// the same TemplateName.
    /// </summary>
    public const string TemplatePath = "Prefabs/Level/" + LevelFailedDialogCtrl.TemplateName;
    public const string TitleKey = "LevelFailed/Title";
    public const string TipKey = "LevelFailed/Tip";
    /// <summary>
    /// Both revive buttons use this one key; only the coin with its price and the video icon tell
    /// them apart.
    /// </summary>
    public const string ReviveKey = "LevelFailed/Revive";
    public const string SurrenderKey = "LevelFailed/Surrender";

    private static readonly Vector2 PanelSize = new(960, 620);
    private static readonly Vector2 ButtonSize = new(380, 150);

    public static GameObject Build()
    {
        var root = DialogFrame.Create(LevelFailedDialogCtrl.TemplateName, PanelSize, out var panel);
        DialogFrame.Title(panel, TitleKey, 60);
        var progress = UIBuilder.Label(panel, "ProcessText", "", new Vector2(0, 150), new Vector2(PanelSize.X - 80, 70), 48, WidgetStyle.Text);
        progress.Wrap = false;
        var tip = WidgetParts.LocalizedLabel(panel, "Tip", TipKey, new Vector2(0, 80), new Vector2(PanelSize.X - 100, 56), 34, ShellStyle.Soft);
        tip.Wrap = false;

        // At x = -210 and 210 with a width of 380, the two buttons span -400 to -20 and 20 to 400:
        // a gap of 40, well inside the panel's half width of 480.
        var (gold, _) = FaceButton.Build(panel, "ReviveButton", new Vector2(-210, -50), ButtonSize, ShellStyle.Primary, 44, 0, key: ReviveKey);
        var goldRect = gold.GetComponent<RectTransform>()!;
        // Raises the caption by 28 to make room for the coin and price at y = -34; if no label is
        // found, the layout is left as it is.
        if (goldRect.Transform.Find(FaceButton.LabelName)?.GameObject.GetComponent<RectTransform>() is { } label) label.AnchoredPosition = new Vector2(0, 28);
        FaceButton.Coin(goldRect, new Vector2(-70, -34), 54);
        var price = UIBuilder.Label(goldRect, "GoldText", "", new Vector2(30, -34), new Vector2(170, 54), 40, Color.White);
        price.Outlined(HomeButtons.Darker(ShellStyle.Primary, 0.4f));

        var (free, _) = FaceButton.Build(panel, "FreeButton", new Vector2(210, -50), ButtonSize, WidgetStyle.YesButton, 44, 40,
            FaceButton.Video(ButtonSize.X, 70, WidgetStyle.YesButton), ReviveKey);

        var surrender = UIBuilder.Node(panel, "SurrenderText", new Vector2(0, -210), new Vector2(520, 80));
        // Fully transparent, it draws nothing but gives the link a graphic over its whole 520 by
        // 80 area, not only over the letters.
        surrender.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var link = WidgetParts.LocalizedLabel(surrender, "Text", SurrenderKey, Vector2.Zero, new Vector2(520, 70), 38, ShellStyle.Soft);
        link.Wrap = false;
        var underline = UIBuilder.Image(surrender, "Underline", new Vector2(0, -30), new Vector2(340, 3), ShellStyle.Soft);
        underline.RaycastTarget = false;
        var giveUp = surrender.GameObject.AddComponent<Button>();

        // The references are set in the initializer because the controller's Awake hides the
        // give-up link through surrenderText; Build itself leaves that link active.
        var dialog = root.GameObject.AddComponent(new LevelFailedDialogCtrl
        {
            goldText = price, surrenderText = surrender.GameObject, reviveBtn = gold.GameObject, freeBtn = free.GameObject, processText = progress,
        });
        gold.OnClick.AddListener(dialog.reviveByGold);
        free.OnClick.AddListener(dialog.reviveByVideo);
        giveUp.OnClick.AddListener(dialog.close);
        return root.GameObject;
    }
}
