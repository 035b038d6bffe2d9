using System.Numerics;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A foot: while it touches the ground it lifts its body (the pelvis) by <see cref="jump"/>, for at most
/// 100 steps, and it restarts the fighter's ground countdown whenever a contact with the ground begins or ends.
/// </summary>
public sealed class Pied : Component, ICollisionHandler2D
{
    public const string Ground = "sol";
    public const string Bouncy = "rebond";

    /// <summary>The body a foot on the ground lifts.</summary>
    public Rigidbody2D rg = null!;

    public Rigidbody2D rgPied = null!;
    public Vector2 jump;
    public bool haut;
    public float puissanceJump;
    public PlayerDirection DirectionJoueur = null!;
    public int TimeControll;

    protected override void Start() => rgPied = GetComponent<Rigidbody2D>()!;

    protected override void FixedUpdate()
    {
        if (haut) rg.MovePosition(rg.Position + jump * GameTime.FixedStep);
        TimeControll += 1;
        if (TimeControll > 100) haut = false;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(Ground))
        {
            TimeControll = 0;
            jump.Y = puissanceJump + 5.5f;
            haut = true;
            DirectionJoueur.ColTime = 100;
        }
        else if (other.CompareTag(Bouncy))
        {
            jump.Y = 25f;
            TimeControll = 0;
            haut = true;
            DirectionJoueur.ColTime = 100;
        }
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        haut = false;
        if (collision.GameObject.CompareTag(Ground) || collision.GameObject.CompareTag(Bouncy)) DirectionJoueur.ColTime = 100;
    }
}
