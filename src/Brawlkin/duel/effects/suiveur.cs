using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// Follows a fighter's head: each step it closes <see cref="speed"/> × the step of the gap, across and
/// then up, hovering <see cref="delay"/> above the head. Unless <see cref="prefDev"/> keeps the one its
/// file names, it follows player 2's head "Tete (3)" when <see cref="Player1"/> is set (player 1's
/// follower homes on the other fighter), else player 1's "Tete".
/// </summary>
public sealed class suiveur : Component, ISidedEffect
{
    /// <summary>The followed head.</summary>
    public GameObject? Joueur;

    public float xpos;
    public float ypos;

    /// <summary>Height above the head.</summary>
    public float delay;

    public float speed;

    public bool Player1;

    /// <summary>Keep the head the file names.</summary>
    public bool prefDev;

    public void TakeSide(bool player2) => Player1 = !player2;

    protected override void Start()
    {
        if (prefDev) return;
        if (Player1) Joueur = GameObject.Find(FighterBuilder.RightHead) ?? Joueur;
        else Joueur = GameObject.Find(FighterBuilder.LeftHead);
    }

    protected override void FixedUpdate()
    {
        if (Joueur is null) return;
        var head = Joueur.Transform.Position;
        var at = Transform.Position;
        xpos = speed * (head.X - at.X);
        ypos = speed * (delay + head.Y - at.Y);
        Transform.Translate(new Vector2(xpos * GameTime.FixedStep, 0f));
        Transform.Translate(new Vector2(0f, ypos * GameTime.FixedStep));
    }
}
