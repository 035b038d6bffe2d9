using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel;

/// <summary>
/// Starts a round until the full round start comes: says which keys drive which stick, hides the stick
/// no player uses, dresses the fighters and places the round's arena.
/// </summary>
// PENDING: round start (GameBegin: the hub's round preparation, VS banner, interstitial, stamina, weapon hand-out)
public sealed class DuelRoundStart : Component
{
    public LeftJoystick? leftJoyStick;
    public RightJoystick? rightJoyStick;
    public SkinCtrl? skinCtrl;

    protected override void Start()
    {
        var hub = GameManager.HasInstance ? GameManager.Instance : null;
        Sticks(hub);
        skinCtrl?.setSkin();
        var map = hub is { map: > 0 } ? hub.map : MapReader.FallbackId;
        Runtime.Templates.Instantiate(MapBuilder.TemplateOf(map));
    }

    private void Sticks(GameManager? hub)
    {
        if (leftJoyStick is null || rightJoyStick is null) return;
        var onePlayer = hub is { isOnePlayer: true };
        if (!onePlayer)
        {
            leftJoyStick.keySets = new[] { StickSet.Wasd };
            rightJoyStick.keySets = new[] { StickSet.Arrows };
            return;
        }
        var leftHand = hub!.LeftUser;
        var used = leftHand ? (Joystick)leftJoyStick : rightJoyStick;
        used.keySets = new[] { StickSet.Wasd, StickSet.Arrows };
        (leftHand ? (Joystick)rightJoyStick : leftJoyStick).GameObject.SetActive(false);
    }
}
