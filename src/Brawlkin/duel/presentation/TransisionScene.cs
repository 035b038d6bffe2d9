using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>A black fade overlay: each fixed step its alpha climbs while fading in, else falls, by its speed.</summary>
public sealed class TransisionScene : Component
{
    public float Transparent = 1f;
    public float SpeedTrans = 0.05f;
    public bool Transition;
    public SpriteRenderer? overlay;

    protected override void Start()
    {
        Transition = false;
        overlay ??= GetComponent<SpriteRenderer>();
    }

    /// <summary>Switches off every overlay of the scene, switched off ones included.</summary>
    public static void HideAll()
    {
        foreach (var overlay in GameObject.FindObjectsOfType<TransisionScene>(includeInactive: true)) overlay.GameObject.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        Transparent = Transition ? MathF.Min(Transparent + SpeedTrans, 1f) : MathF.Max(Transparent - SpeedTrans, 0f);
        if (overlay is not null) overlay.Color = new Color(0, 0, 0, (int)MathF.Round(Transparent * 255f));
    }
}
