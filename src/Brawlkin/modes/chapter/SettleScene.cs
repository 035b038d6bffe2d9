using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Modes;

/// <summary>Builds scene "Settle", the end of a chapter run: the page ground, the settle controller that opens its page, and Escape.</summary>
public static class SettleScene
{
    public const string Name = "Settle";

    public static void Build(Scene scene)
    {
        var root = ScreenCanvas.Create().Root;
        PageBackdrop.Build(root, "Background");
        UIBuilder.Fill(root, "Settle").GameObject.AddComponent<SettleCtrl>();
        var keys = new GameObject("SettleKeys");
        keys.AddComponent<BackKey>();
        keys.AddComponent<SoundMusic>();
    }
}
