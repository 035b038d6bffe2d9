using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// A transparent half of the screen under a stick. A phone's touch controller moves the stick under a
/// new finger before the press reaches it; here the press lands on this area instead, which hands it to
/// the stick (whose own handlers place it under the finger first).
/// </summary>
public sealed class JoystickArea : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Joystick? stick;

    public void OnPointerDown(PointerEventData e)
    {
        if (stick is { IsActiveAndEnabled: true }) stick.OnPointerDown(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (stick is { IsActiveAndEnabled: true }) stick.OnDrag(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (stick is { IsActiveAndEnabled: true }) stick.OnPointerUp(e);
    }
}
