using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>Paints the camera's background in the arena's sky colour.</summary>
public sealed class MapBackground : Component
{
    public Color color = ArenaLooks.Sky;

    protected override void Start()
    {
        if (Camera.Main is { } camera) camera.BackgroundColor = color;
    }
}
