/*
 * Lays out the video offer strip and wires its taps to GoldVideoGetCtrl. Build creates the parts
 * first, then the controller that holds them, and the listeners last, since they need the
 * controller. Both texts start blank; the controller's refresh writes them and picks which of the
 * two watch buttons shows.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>Builds the gold-by-video widget: a strip with the coin (its tap shows the tip), "+amount", the uses left and the watch button.</summary>
public static class GoldVideoGetView
{
    public const string Name = "GoldVideoGet";
    public const string WatchKey = "Gold/Watch";
    public static readonly Vector2 Size = new(640, 120);

    private static readonly Color Strip = new(14, 18, 34, 200);
    private static readonly Vector2 ButtonSize = new(250, 88);

    public static GoldVideoGetCtrl Build(RectTransform parent, Vector2 at)
    {
        var root = UIBuilder.Image(parent, Name, at, Size, Strip, ImageShape.RoundedRectangle);
        root.CornerRadius = 30;
        root.RaycastTarget = false;
        var r = root.RectTransform;
        var coin = UIBuilder.Image(r, "Coin", new Vector2(-Size.X / 2 + 62, 0), new Vector2(96, 96), Color.White);
        coin.Sprite = Game.UI.Sprites.Get(GoldManager.GOLD_ICON);
        // The coin keeps its raycast target for this tap, while the strip behind it gives its own
        // up.
        var tips = coin.GameObject.AddComponent<Button>();
        var amount = UIBuilder.Label(r, "GoldNum", "", new Vector2(-90, 14), new Vector2(180, 56), 44, ShellStyle.Gold, TextAnchor.MiddleLeft);
        amount.Outlined(new Color(70, 36, 4, 255));
        var times = UIBuilder.Label(r, "Times", "", new Vector2(-90, -30), new Vector2(200, 36), 24, WidgetStyle.Text, TextAnchor.MiddleLeft);
        times.Wrap = false;
        var enable = Watch(r, "BtnEnable", WidgetStyle.YesButton);
        var disable = Watch(r, "BtnDisable", WidgetStyle.NoButton);
        // Both buttons share one spot, so one has to be hidden; refresh swaps them by canBuyGold.
        disable.SetActive(false);
        // tipsTf sits at the coin's x, -320 + 62 = -258, and at y 60, the strip's top edge;
        // toggleTips opens the tip there.
        var ctrl = root.GameObject.AddComponent(new GoldVideoGetCtrl
        {
            times = times, goldNum = amount, btnEnable = enable, btnDisable = disable, tipsTf = UIBuilder.Node(r, "TipsTf", new Vector2(-Size.X / 2 + 62, 60), Vector2.Zero),
        });
        tips.OnClick.AddListener(ctrl.toggleTips);
        enable.GetComponent<Button>()!.OnClick.AddListener(ctrl.btnBuy);
        // Same handler as the enabled button: btnBuy sees which one is active and here only plays
        // the press.
        disable.GetComponent<Button>()!.OnClick.AddListener(ctrl.btnBuy);
        return ctrl;
    }

    private static GameObject Watch(RectTransform strip, string name, Color color) =>
        FaceButton.Build(strip, name, new Vector2(Size.X / 2 - ButtonSize.X / 2 - 16, 0), ButtonSize, color, 36, 30,
            FaceButton.Video(ButtonSize.X, 54, color), WatchKey).Button.GameObject;
}
