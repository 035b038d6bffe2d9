using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// The end banner ("EndMessage"): its picture is off during the round; the round's end switches it on
/// in the winner's colour. A bar that finds it already on knows the round has ended.
/// </summary>
public sealed class EndBanner : Component
{
    public const string ObjectName = "EndMessage";

    public ScreenText? image;

    protected override void Awake() => image ??= GetComponent<ScreenText>();

    /// <summary>Whether the banner's picture is on.</summary>
    public bool Shown
    {
        get => image is { Enabled: true };
        set
        {
            if (image is not null) image.Enabled = value;
        }
    }

    public Color Tint
    {
        get => image?.Color ?? Color.White;
        set
        {
            if (image is not null) image.Color = value;
        }
    }
}
