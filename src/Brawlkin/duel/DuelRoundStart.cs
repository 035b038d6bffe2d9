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
        if (hub is not null)
        {
            if (DuelManager.getInstance().duelState == DuelState.NOT_STARTED) StartDevelopmentDuel(hub);
            hub.startRound();
        }
        Sticks(hub);
        skinCtrl?.setSkin();
        if (AudioManager.HasInstance) AudioManager.Instance.PlayBGAudio(PlaceholderScene.DuelMusic);
        var map = hub is { map: > 0 } ? hub.map : MapReader.FallbackId;
        Runtime.Templates.Instantiate(MapBuilder.TemplateOf(map));
    }

    /// <summary>
    /// A duel scene started on its own (development) plays a two-player free duel in looks drawn from
    /// every head and costume, owned or not; its setup record is a fresh one, never the saved one.
    /// </summary>
    private void StartDevelopmentDuel(GameManager hub)
    {
        var setup = new FunPatternDuelData();
        setup.player1Suit = DevelopmentLook(SuitColors.DefaultLeftSkin);
        var right = DevelopmentLook(SuitColors.DefaultRightSkin);
        setup.player2Suit.avatarIndex = right.avatarIndex;
        setup.player2Suit.dressIndex = right.dressIndex;
        hub.SetDuel(DuelType.Two, setup);
        hub.startDuel();
    }

    private Suit DevelopmentLook(int skin)
    {
        var looks = ConfigsManager.getInstance().avatarConfig.avatars;
        var heads = looks.Where(a => a.pos == 1).Select(a => a.id).DefaultIfEmpty(0).ToArray();
        var costumes = looks.Where(a => a.pos == 2).Select(a => a.id).DefaultIfEmpty(0).ToArray();
        var random = Runtime.Random;
        return new Suit(heads[random.Range(0, heads.Length)], costumes[random.Range(0, costumes.Length)], skin);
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
