using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// The tutorial scene's event holder: what its zones, bars and sticks report, heard by the scene's
/// controller as the scene binds it. One per tutorial scene, on its controller's object.
/// </summary>
public sealed class Guide_Event_1 : Component
{
    public const string ObjectName = "GuideEvent";

    /// <summary>Something entered a check zone (<see cref="Guide_12"/>).</summary>
    public event Action? checkPiont;

    /// <summary>Every frame the right stick is touched.</summary>
    public event Action? joystickTouch;

    /// <summary>A tutorial bar emptied, or a fighter fell into the second scene's zone.</summary>
    public event Action? dead;

    /// <summary>A tutorial bar's HP dropped.</summary>
    public event Action? beAttack;

    public void RaiseCheckPiont() => checkPiont?.Invoke();
    public void RaiseJoystickTouch() => joystickTouch?.Invoke();
    public void RaiseDead() => dead?.Invoke();
    public void RaiseBeAttack() => beAttack?.Invoke();

    /// <summary>The scene's holder, or null outside a tutorial scene.</summary>
    public static Guide_Event_1? Find() => GameObject.Find(ObjectName)?.GetComponent<Guide_Event_1>();
}
