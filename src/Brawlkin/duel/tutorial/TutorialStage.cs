using Brawlkin.Core;
using Brawlkin.Engine;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// What every tutorial scene is built on: the duel's camera, fighters and sticks, with the tutorial's HP
/// bars and killing zone, the scene's event holder, the fight's start and the weapon hand-out, and a
/// canvas for the lesson's bubbles and notices. The fighters play on the plain arena, whose lava is the
/// scene's killing zone. The player steers with one stick (the left one with left-hand controls), which
/// both key sets drive; the other stick is hidden.
/// </summary>
public sealed class TutorialStage
{
    public const int Arena = 1;

    public required FighterRig Rig { get; init; }
    public required FighterBuilder Left { get; init; }
    public required FighterBuilder Right { get; init; }
    public required Barre LeftBar { get; init; }
    public required Barre RightBar { get; init; }
    public required LeftJoystick LeftStick { get; init; }
    public required RightJoystick RightStick { get; init; }
    public required RectTransform Screen { get; init; }
    public required GameObject Controller { get; init; }
    public required Guide_Event_1 Events { get; init; }
    public required GameBegin Begin { get; init; }
    public required WeaponChoose Weapons { get; init; }
    public required CheckJoystick Watch { get; init; }

    /// <summary>Whether the player steers with the left stick (the settings' left-hand controls).</summary>
    public bool LeftHanded { get; init; }

    public Joystick PlayerStick => LeftHanded ? LeftStick : RightStick;
    public Joystick OtherStick => LeftHanded ? RightStick : LeftStick;

    public static TutorialStage Build<TZone>() where TZone : FallZone, new()
    {
        var hub = GameManager.HasInstance ? GameManager.Instance : null;
        var rig = RigLoader.Load(Game.Assets);
        var camera = DuelScene.MainCamera();
        _ = new GameObject("SoundEffect");
        DuelScene.Effects();
        var canvas = DuelScene.ToastLayer();
        var banner = EndBanner.Build(canvas.RectTransform);
        var left = new FighterBuilder(rig, false, MapSpawns.BuiltLeft);
        left.Build();
        var right = new FighterBuilder(rig, true, MapSpawns.BuiltRight);
        right.Build();
        var leftBar = HpDisplay.Build<Barre>(rig, left, true, banner, "P1");
        var rightBar = HpDisplay.Build<Barre>(rig, right, false, banner, "P2");
        var controller = new GameObject(Guide_Event_1.ObjectName);
        var events = controller.AddComponent<Guide_Event_1>();
        controller.AddComponent<GuideStat>();
        leftBar.eventCtrl = rightBar.eventCtrl = events;
        var barriers = DuelScene.Barriers();
        BuildArena<TZone>(barriers);
        var (leftStick, rightStick, _) = JoystickCanvas.Build();
        var leftHanded = hub?.LeftUser ?? false;
        foreach (var arm in new[] { left.Arm, right.Arm })
        {
            arm.leftJoystick = leftStick;
            arm.rightJoystick = rightStick;
        }
        camera.AddComponent(new cameraDualJoystick { Joueur = left.Part(rig.roles.jumpBody), Joueur2 = right.Part(rig.roles.jumpBody) });
        DuelScene.FadeIn(camera);
        var starter = new GameObject("GameBegin");
        var begin = starter.AddComponent(new GameBegin
        {
            rbjoueur1 = left.Body(rig.roles.head),
            rbjoueur2 = right.Body(rig.roles.head),
            Player1 = left.Root,
            Player2 = right.Root,
        });
        var weapons = starter.AddComponent<WeaponChoose>();
        var watch = controller.AddComponent(new CheckJoystick { eventCtrl = events });
        starter.AddComponent<BackKey>();
        var stage = new TutorialStage
        {
            Rig = rig, Left = left, Right = right, LeftBar = leftBar, RightBar = rightBar,
            LeftStick = leftStick, RightStick = rightStick, Screen = canvas.RectTransform,
            Controller = controller, Events = events, Begin = begin, Weapons = weapons, Watch = watch,
            LeftHanded = leftHanded,
        };
        watch.rightJoystick = stage.PlayerStick;
        stage.OneStick();
        return stage;
    }

    /// <summary>The plain arena, whose killing zones become the scene's.</summary>
    private static void BuildArena<TZone>(List<GameObject> barriers) where TZone : FallZone, new()
    {
        var arena = Game.Templates.Instantiate(MapBuilder.TemplateOf(Arena));
        arena.GetComponent<ArenaBarriers>()?.ApplyTo(barriers);
        foreach (var zone in arena.GetComponentsInChildren<endgame>(includeInactive: true))
        {
            zone.GameObject.AddComponent<TZone>();
            GameObject.Destroy(zone);
        }
    }

    /// <summary>Only the player's stick shows and takes both key sets; the player's arm reads it.</summary>
    private void OneStick()
    {
        PlayerStick.keySets = new[] { StickSet.Wasd, StickSet.Arrows };
        OtherStick.GameObject.SetActive(false);
        Left.Arm.isLeftCtrl = LeftHanded;
        Right.Arm.isLeftCtrl = !LeftHanded;
    }

    /// <summary>
    /// How the weapons are set once the scene arms them: player 1's read the player's stick, player 2's the
    /// hidden one (unless the computer steers them), and blows on bodies show their spark.
    /// <paramref name="lockSpecials"/>: no weapon fires its special.
    /// </summary>
    public void SetWeapons(bool lockSpecials) => Weapons.onArmed = () => Configure(lockSpecials);

    // PENDING: the gauntlets (tethers): the tutorial's gauntlet also moves both hands while grounded, shows its "line" when ready and in flight, and reports "100010" at the launch
    private void Configure(bool lockSpecials)
    {
        foreach (var theirs in Right.Root.GetComponentsInChildren<Weapons.WeaponScript>(includeInactive: true)) theirs.ownStick = OtherStick;
        foreach (var mine in Left.Root.GetComponentsInChildren<Weapons.WeaponScript>(includeInactive: true)) mine.ownStick = PlayerStick;
        foreach (var weapon in GameObject.FindObjectsOfType<Weapons.WeaponScript>(includeInactive: true)) weapon.specialLocked = lockSpecials;
        foreach (var strike in GameObject.FindObjectsOfType<CollisionWeapon>(includeInactive: true)) strike.sparkOnBodyHits = true;
    }

    /// <summary>Player 2 as the computer, whatever the hub says (the first two scenes).</summary>
    public void ComputerOpponent() => Right.Arm.AiMaster = true;

    /// <summary>The player's fighter's head, seen on the screen.</summary>
    public GameObject PlayerHead => Left.Part(Rig.roles.head);
}
