/*
 * Writes one string into a text mesh once, at start, so a later change to the number or the
 * device's culture does not show.
 */
using System.Globalization;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>A debug label: the system language, the English language's name, or one of three facts of the current region.</summary>
public sealed class framePers : Component
{
    public TextMesh? TextFps;
    public int numAffichage;

    protected override void Start()
    {
        TextFps ??= GetComponent<TextMesh>();
        if (TextFps is not null) TextFps.Text = Text(numAffichage, Runtime.Device);
    }

    public static string Text(int what, Device device)
    {
        var region = RegionOf(device.Culture);
        // A missing region or an unlisted number gives an empty label: with 4, culture "en-US"
        // shows "USD" but plain "en" shows nothing.
        return what switch
        {
            0 => device.SystemLanguage,
            1 => "English",
            2 => region?.Name ?? "",
            3 => region?.EnglishName ?? "",
            4 => region?.ISOCurrencySymbol ?? "",
            _ => "",
        };
    }

    private static RegionInfo? RegionOf(CultureInfo culture)
    {
        try
        {
            // RegionInfo needs a specific culture and throws for neutral or invariant ones, so
            // these return null first.
            return culture.IsNeutralCulture || culture.Name.Length == 0 ? null : new RegionInfo(culture.Name);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
