using Brawlkin.Engine;

#pragma warning disable CS8981 // the game's own lower-case script name
namespace Brawlkin.Duel;

/// <summary>A simpler camera that follows one object, panning at three times the offset a second each fixed step.</summary>
public sealed class camerafollow : Component
{
    public GameObject? Joueur;
    public float xpos;
    public float ypos;
    public float delay;

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        var j = Joueur.Transform.Position;
        var c = Transform.Position;
        xpos = (delay + j.X - c.X) * cameraDualJoystick.PanRate;
        ypos = (j.Y - c.Y) * cameraDualJoystick.PanRate;
        Transform.Position = c + new System.Numerics.Vector2(xpos, 0f) * GameTime.FixedStep;
        Transform.Position += new System.Numerics.Vector2(0f, ypos) * GameTime.FixedStep;
    }
}
