using System.Numerics;
using Brawlkin.Engine;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>
/// The ground of the home router's pages: a full screen that takes every click, crossed by broad diagonal
/// bands (the arena banners' pattern), and the page's toolbar two levels below it so its home button closes it.
/// </summary>
public static class PageBackdrop
{
    public const string TopName = "Top";

    public static Image Build(RectTransform router, string name)
    {
        var page = UIBuilder.Image(router, name, Vector2.Zero, Vector2.Zero, ShellStyle.PageBackground);
        page.RectTransform.Stretch();
        for (var i = -3; i <= 3; i++)
        {
            var band = UIBuilder.Image(page.RectTransform, "Stripe" + (i + 3), new Vector2(i * 420, -60), new Vector2(150, 1800), ShellStyle.PageStripe);
            band.Transform.LocalRotation = -24;
            band.RaycastTarget = false;
        }
        return page;
    }

    /// <summary>The page's toolbar, in a node over the whole page (added last, so it draws over the page's parts).</summary>
    public static TopToolbarCtrl Toolbar(RectTransform page, ToolbarKind kind) => TopToolbarView.Build(UIBuilder.Fill(page, TopName), kind);
}
