/*
 * Assembles the gold counter from engine UI parts in one call and returns its controller. Build
 * hangs the coin, amount and button from the pill, then hands the label and button to
 * GoldDisplayCtrl, which sits on the pill's own object.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>Builds the wallet counter: a dark pill with the coin at its left, the total, and a green "+" at its right.</summary>
public static class GoldDisplayView
{
    public const string Name = "GoldDisplay";
    public static readonly Vector2 Size = new(330, 84);

    private static readonly Color Pill = new(14, 18, 34, 210);
    private static readonly Color Plus = new(62, 170, 92, 255);

    public static GoldDisplayCtrl Build(RectTransform parent, Vector2 at)
    {
        var root = UIBuilder.Image(parent, Name, at, Size, Pill, ImageShape.RoundedRectangle);
        // Half the height, 42 of 84, turns the short ends into half circles.
        root.CornerRadius = Size.Y / 2;
        // Centre x is -165 + 40 = -125; at 86 units the coin stands one unit proud of the 84-high
        // pill above and below.
        var coin = UIBuilder.Image(root.RectTransform, "Coin", new Vector2(-Size.X / 2 + 40, 0), new Vector2(86, 86), Color.White);
        coin.Sprite = Game.UI.Sprites.Get(GoldManager.GOLD_ICON);
        coin.RaycastTarget = false;
        var amount = UIBuilder.Label(root.RectTransform, "Gold", "0", new Vector2(-4, 0), new Vector2(170, 70), 40, ShellStyle.Gold);
        amount.Outlined(new Color(70, 36, 4, 255));
        var plus = UIBuilder.Button(root.RectTransform, "BuyButton", "+", new Vector2(Size.X / 2 - 40, 0), new Vector2(64, 64), Plus, 52);
        plus.GetComponent<Image>()!.CornerRadius = 32;
        plus.GameObject.AddComponent<SafeButton>();
        return root.GameObject.AddComponent(new GoldDisplayCtrl { gold = amount, button = plus });
    }
}
