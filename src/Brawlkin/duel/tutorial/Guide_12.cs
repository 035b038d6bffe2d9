using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

#pragma warning disable CS8981, IDE1006 // the game's own script name

/// <summary>
/// A check zone of a tutorial scene: a trigger that tells the scene's event holder whenever anything enters it.
/// The lessons place none now; a lesson that wants to know when the player reaches a spot puts one there and
/// listens to <see cref="Guide_Event_1.checkPiont"/>.
/// </summary>
public sealed class Guide_12 : Component, ITriggerHandler2D
{
    public Guide_Event_1? eventCtrl;

    public void OnTriggerEnter2D(Collider2D other) => eventCtrl?.RaiseCheckPiont();
}
