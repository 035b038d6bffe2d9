using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>A bouncing beam: it sounds each time it touches scenery or a surface it bounces off.</summary>
public sealed class rebondLaser : Component, ICollisionHandler2D
{
    public string ColisionSound = "";

    public GameManager? gManag;

    protected override void Start() => gManag = GameObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject.Layer is Layers.Scenery or Layers.Surface) FighterSounds.Play(ColisionSound);
    }
}
