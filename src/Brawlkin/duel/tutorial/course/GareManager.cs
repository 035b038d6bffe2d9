using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel.Guide;

/// <summary>The station's alarm lights: each is red while its train is within 80 of the middle, else dark green.</summary>
public sealed class GareManager : Component
{
    public const float Near = 80f;
    public static readonly Color Alarm = new(255, 0, 0, 77);
    public static readonly Color Quiet = new(0, 51, 0, 77);

    public GameObject? Train1;
    public GameObject? Train2;
    public GameObject? AlarmeHaut;
    public GameObject? AlarmeBas;

    protected override void Update()
    {
        Light(AlarmeHaut, Train1);
        Light(AlarmeBas, Train2);
    }

    private static void Light(GameObject? alarm, GameObject? train)
    {
        if (alarm?.GetComponent<SpriteRenderer>() is not { } sprite || train is null) return;
        sprite.Color = MathF.Abs(train.Transform.Position.X) <= Near ? Alarm : Quiet;
    }
}
