/*
 * Builds the object tree of the stamina refill offer and wires its two buttons to an SpBuyLayer on
 * the root, which holds the behaviour. Build returns the root without a parent;
 * SpBuyLayer.showSpBuyLayer asks for the template by name, places it under a layer and then sets
 * the callbacks.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Modes;

/// <summary>
/// The "SpBuyLayer" template: a dimmed screen that swallows clicks, a panel with the turning light behind the
/// stamina sign, "+20", the video button and the close button.
/// </summary>
public static class SpBuyLayerView
{
    /// <summary>
    /// The last part of the path is the same word as SpBuyLayer.TAG, the name showSpBuyLayer
    /// instantiates by.
    /// </summary>
    public const string TemplatePath = "Prefabs/UI/SpBuyLayer";

    /// <summary>The offer's texts in the language files.</summary>
    public const string TitleKey = "SpBuy/Title";
    public const string DetailKey = "SpBuy/Detail";
    public const string WatchKey = "SpBuy/Watch";

    private static readonly Vector2 PanelSize = new(760, 600);
    private static readonly Color Dim = new(0, 0, 0, 170);
    private static readonly Color Panel = new(36, 42, 60, 255);
    private static readonly Color Title = new(255, 209, 102, 255);
    private static readonly Color Light = new(255, 230, 140, 90);
    private static readonly Color Video = new(60, 170, 80, 255);
    private static readonly Color Close = new(200, 70, 80, 255);

    public static GameObject Build()
    {
        var root = new GameObject(SpBuyLayer.TAG).AddComponent<RectTransform>();
        root.Stretch();
        // The full-screen dim takes every click, so nothing under the offer can be pressed while it is open.
        UIBuilder.Image(root, "Dim", Vector2.Zero, Vector2.Zero, Dim).RectTransform.Stretch();
        var panel = UIBuilder.Image(root, "Panel", Vector2.Zero, PanelSize, Panel, ImageShape.RoundedRectangle);
        panel.CornerRadius = 36;
        var p = panel.RectTransform;

        WidgetParts.LocalizedLabel(p, "Title", TitleKey, new Vector2(0, 240), new Vector2(600, 70), 48, Title);
        // Made before the badge at the same centre, (0, 70), and twice its size, so the rays show
        // around it.
        var light = UIBuilder.Image(p, "LightEffect", new Vector2(0, 70), new Vector2(300, 300), Light, ImageShape.Star);
        light.RaycastTarget = false;
        SpBarView.EnergyBadge(p, new Vector2(0, 70), 150);
        // This text is fixed, while the points paid come from Constants.SP_REWARD_VIDEO in
        // SpManager.rewardSP, so the two must be changed together.
        var reward = UIBuilder.Label(p, "Reward", "+20", new Vector2(110, 10), new Vector2(160, 70), 52, Color.White);
        reward.Effect = TextEffect.Outline;
        reward.EffectColor = new Color(20, 60, 20, 255);
        WidgetParts.LocalizedLabel(p, "Detail", DetailKey, new Vector2(0, -110), new Vector2(660, 50), 32, new Color(210, 216, 230, 255));

        var buy = UIBuilder.Button(p, "BuyBtn", "", new Vector2(0, -210), new Vector2(400, 100), Video, 40);
        // The button is made with an empty text because its label takes the wording from the
        // language key. The lookup relies on UIBuilder.Button having made a label child.
        buy.GetComponentInChildren<Label>()!.GameObject.AddComponent(new VexloLocalizedText { translationName = WatchKey });
        var close = UIBuilder.Button(p, "CloseBtn", "X", new Vector2(PanelSize.X / 2 - 40, PanelSize.Y / 2 - 40), new Vector2(72, 72), Close, 40);

        // The component must sit on the root: showSpBuyLayer looks for it there, and hide destroys
        // the object it sits on, taking the dim and panel along.
        var layer = root.GameObject.AddComponent<SpBuyLayer>();
        layer.oLightEffect = light.Transform;
        // btnBuy plays its press feedback on this object before it requests the video; without it
        // the request starts at once.
        layer.buyBtn = buy.GameObject;
        buy.OnClick.AddListener(layer.btnBuy);
        close.OnClick.AddListener(layer.btnClose);
        return root.GameObject;
    }
}
