using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Economy;

/// <summary>
/// The frame both activity pages are built in: a full screen that takes every click, the pages' navy with its
/// diagonal bands, and a band across the top with the back button (the toolbars' home button) at the left and the
/// page's title.
/// </summary>
internal static class ActivityPageView
{
    public const string BackName = "BackBtn";
    public const float HeaderHeight = 150;

    /// <summary>The page's root (inactive, as pages wait to be shown), its back button and its title.</summary>
    public static (RectTransform Page, Button Back, Label Title) Build(RectTransform parent, string name, string titleKey)
    {
        var background = UIBuilder.Image(parent, name, Vector2.Zero, Vector2.Zero, ShellStyle.PageBackground);
        background.RectTransform.Stretch();
        var page = background.RectTransform;
        for (var i = -3; i <= 3; i++)
        {
            var stripe = UIBuilder.Image(page, "Stripe" + (i + 3), new Vector2(i * 420, -60), new Vector2(150, 1800), ShellStyle.PageStripe);
            stripe.Transform.LocalRotation = -24;
            stripe.RaycastTarget = false;
        }

        var header = UIBuilder.Node(page, "Header", Vector2.Zero, new Vector2(0, HeaderHeight));
        header.SetAnchors(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        header.SizeDelta = new Vector2(0, HeaderHeight);
        header.AnchoredPosition = Vector2.Zero;
        var band = UIBuilder.Image(header, "Band", Vector2.Zero, Vector2.Zero, ShellStyle.Bar);
        band.RectTransform.Stretch();
        band.RaycastTarget = false;
        var title = WidgetParts.LocalizedLabel(header, "Title", titleKey, new Vector2(0, 0), new Vector2(1300, 120), 80, ShellStyle.Title);
        title.Effect = TextEffect.Outline;
        title.EffectColor = ShellStyle.TitleEdge;
        title.EffectDistance = new Vector2(4, 4);
        title.Wrap = false;
        var back = TopToolbarView.HomeTool(header, BackName);
        page.GameObject.SetActive(false);
        return (page, back, title);
    }
}
