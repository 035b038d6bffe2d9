using System.Numerics;
using Brawlkin.Engine;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Core;

/// <summary>The ground of a mode page: a full screen that takes every click, with the arena banners' broad diagonal bands.</summary>
public static class PageBackdrop
{
    /// <summary>The node a mode page holds its toolbar in, two levels below the page, so the toolbar's home closes it.</summary>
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
}
