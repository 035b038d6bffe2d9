using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>A block that flashes when hit: its light (the child "BlockLight") lights up at each contact and fades over about 18 steps.</summary>
public sealed class blockrepul : Component, ICollisionHandler2D
{
    public const string LightName = "BlockLight";
    public const float Fade = 0.05f;
    public const float Dark = 0.1f;

    public SpriteRenderer? Bloc;

    /// <summary>The light's alpha.</summary>
    public float colorIntensity;

    public SpriteRenderer? blockLight;

    protected override void Start()
    {
        Bloc = GetComponent<SpriteRenderer>() ?? Bloc;
        blockLight = Transform.Find(LightName)?.GameObject.GetComponent<SpriteRenderer>() ?? blockLight;
    }

    protected override void FixedUpdate()
    {
        if (colorIntensity <= Dark) return;
        colorIntensity -= Fade;
        Light(colorIntensity);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        colorIntensity = 1f;
        Light(1f);
    }

    private void Light(float alpha)
    {
        if (blockLight is not null) blockLight.Color = new Color(255, 255, 255, (int)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
    }
}
