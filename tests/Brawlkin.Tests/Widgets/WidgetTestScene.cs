using System.Globalization;
using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Tests.Widgets;

/// <summary>A headless runtime with the game's widget templates and texts, and a screen canvas in its scene.</summary>
internal sealed class WidgetTestScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public WidgetTestScene(string language = "English")
    {
        Runtime = GameTestRuntime.Create(r => GameTemplates.RegisterScreens(r.Templates));
        Runtime.Device.Culture = new CultureInfo("en-US");
        Runtime.Prefs.SetString(VexloLocalization.PrefKey, language);
        LocalizationSetup.Ensure();
        Screen = ScreenCanvas.Create();
    }

    public GameRuntime Runtime { get; }
    public ScreenCanvas Screen { get; }

    public void Run(float seconds) => Runtime.RunSeconds(seconds, Frame);

    public void Dispose() => Runtime.Dispose();
}
