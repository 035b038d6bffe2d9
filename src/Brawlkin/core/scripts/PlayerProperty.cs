using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Core;

/// <summary>A fighter's side, speed and skin colour, for the older duel components that read them; no behaviour of its own.</summary>
public sealed class PlayerProperty : Component
{
    public CtrlType ctrlType;
    public float speed;
    public Color skinColor = Color.White;
}
