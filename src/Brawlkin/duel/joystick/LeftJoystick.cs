namespace Brawlkin.Duel;

/// <summary>The stick of the screen's left half.</summary>
public sealed class LeftJoystick : Joystick
{
    public override bool IsLeft => true;
}
