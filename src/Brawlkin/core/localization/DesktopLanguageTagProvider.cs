using Brawlkin.Engine;

namespace Brawlkin.Core;

/// <summary>The desktop answer to the language tag: the name of the device's user-interface culture.</summary>
public sealed class DesktopLanguageTagProvider : ILanguageTagProvider
{
    public string GetLanguageTag() => GameRuntime.HasCurrent
        ? GameRuntime.Current.Device.CultureName
        : System.Globalization.CultureInfo.CurrentUICulture.Name;
}
