using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// A fade overlay that keeps its sprite's colour and fades its alpha: in to full once (<see cref="OneTime"/>),
/// or in and, just short of full, back out again.
/// </summary>
public sealed class transitionInScene : Component
{
    public float Transparent;
    public float SpeedTrans = 0.05f;
    public bool Transition;
    public bool OneTime;
    public SpriteRenderer? overlay;

    protected override void Start()
    {
        Transition = OneTime;
        overlay ??= GetComponent<SpriteRenderer>();
    }

    protected override void FixedUpdate()
    {
        if (Transition)
        {
            var t = Transparent + SpeedTrans;
            if (t >= 1f) Transparent = 1f;
            else
            {
                Transparent = t;
                if (t + SpeedTrans > 0.9f && !OneTime) Transition = false;
            }
        }
        else Transparent = MathF.Max(Transparent - SpeedTrans, 0f);
        if (overlay is null) return;
        var c = overlay.Color;
        overlay.Color = new Color(c.R, c.G, c.B, (byte)MathF.Round(Transparent * 255f));
    }
}
