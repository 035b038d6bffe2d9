namespace Brawlkin.Duel;

/// <summary>The stick of the screen's right half.</summary>
public sealed class RightJoystick : Joystick
{
    public override bool IsLeft => false;
}
