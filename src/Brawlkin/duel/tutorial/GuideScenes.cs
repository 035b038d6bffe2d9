/*
 * Assembles each tutorial scene in code: a TutorialStage supplies fighters, sticks, bars and the
 * event holder, the builder adds its bubbles or notices, and a controller component receives what
 * it needs through its fields. The bindings come last because they point at that controller's
 * methods. From then on, stage events and buttons drive the controller and, in the third and
 * fourth scenes, the killing zone too. The first two scenes share FirstFights, Hint and
 * CloseOnStick; the other two use notices instead of bubbles.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel.Guide;

/// <summary>
/// Builds the four tutorial scenes on the tutorial stage, each with its controller, its bubbles or
/// notices, and the scene's bindings: which button, event or zone calls which of the controller's operations.
/// </summary>
public static class GuideScenes
{
    public const string Guide1 = "Guide1";
    public const string Guide2 = "Guide2";
    /// <summary>
    /// Guide_2.NextScene holds the same text as its own literal, so a change here does not reach
    /// it.
    /// </summary>
    public const string Guide3 = "Guide3";
    public const string Guide4 = "Guide4";

    /// <summary>The hint's place over the stick, in canvas units from the stick's centre.</summary>
    public static readonly Vector2 HintOverStick = new(-120, 330);

    public static void BuildGuide1(Scene scene)
    {
        var stage = TutorialStage.Build<Endgame>();
        FirstFights(stage);
        var bubble = GuideLayout.Bubble(stage.Screen, "guide_11", "Guide/Bubble1", "Guide/Go");
        var hint = Hint(stage, "Guide/Hint1");
        var mask = GuideLayout.StickMask(stage.Screen, stage.PlayerStick);
        mask.Transform.SetAsFirstSibling();
        // The fields are filled before the component joins the controller's object, so
        // Guide_1.Start already finds the bubble, its button and the weapon hand-out.
        var ctrl = stage.Controller.AddComponent(new Guide_1
        {
            foots = Feet(stage),
            JoystickLeft = stage.LeftStick.GameObject,
            JoystickRight = stage.RightStick.GameObject,
            heads = Heads(stage),
            guide_11 = bubble,
            arrow = GuideLayout.Arrow(stage.Screen),
            guide_12 = hint,
            guide_mask_12 = mask,
            weaponChoose = stage.Weapons,
            guide_11_btn = bubble.button,
            isLetCtrl = stage.LeftHanded,
        });
        ctrl.arrow!.SetActive(true);
        bubble.button!.OnClick.AddListener(ctrl.btnGuide_11);
        // The hint stays hidden until btnGuide_11 shows it, so a stick touched while the bubble is
        // still up reports nothing.
        CloseOnStick(stage, hint, () => ctrl.onEventOnly(GuideEvents.Guide1Stick), ctrl.closeGuide_12);
        stage.Events.beAttack += () => ctrl.onEventOnly(GuideEvents.Guide1Hit);
        stage.Events.dead += () => ctrl.onEventOnly(GuideEvents.Guide1Finish);
    }

    public static void BuildGuide2(Scene scene)
    {
        var stage = TutorialStage.Build<Guide_Dead_2>();
        FirstFights(stage);
        var opening = GuideLayout.Bubble(stage.Screen, "guide_11", "Guide/Bubble2", "Guide/Go");
        var closing = GuideLayout.Bubble(stage.Screen, "guide_23", "Guide/Bubble23", "Guide/Go");
        var hint = Hint(stage, "Guide/Hint2");
        var ctrl = stage.Controller.AddComponent(new Guide_2
        {
            JoystickLeft = stage.LeftStick.GameObject,
            JoystickRight = stage.RightStick.GameObject,
            heads = Heads(stage),
            guide_11 = opening,
            arrow = GuideLayout.Arrow(stage.Screen),
            guide_12 = hint,
            guide_23 = closing,
            weaponChoose = stage.Weapons,
            guide_21_btn = opening.button,
            guide_23_btn = closing.button,
            isLetCtrl = stage.LeftHanded,
        });
        ctrl.arrow!.SetActive(true);
        opening.button!.OnClick.AddListener(ctrl.btnGuide_21);
        closing.button!.OnClick.AddListener(ctrl.closeGuide_23);
        CloseOnStick(stage, hint, () => ctrl.onEventOnly(GuideEvents.Guide2Stick), ctrl.closeGuide_12);
        stage.Events.beAttack += () => ctrl.onEventOnly(GuideEvents.Guide2Hit);
        // An emptied bar and Guide_Dead_2 both raise dead. The zone loads no scene itself, so
        // without this binding a fall would hold the fighters and the closing bubble would not
        // appear.
        stage.Events.dead += ctrl.showGuide_23;
    }

    public static void BuildGuide3(Scene scene)
    {
        var stage = TutorialStage.Build<Guide3EndCtrl>();
        stage.Begin.count = Guide3Ctrl.HeadsFreeAfter;
        stage.Left.Arm.isJumpEnable = false;
        stage.Right.Arm.isJumpEnable = false;
        stage.Left.Arm.neverComputer = true;
        stage.Right.Arm.neverComputer = true;
        stage.SetWeapons(lockSpecials: false);
        var guide = UIBuilder.Fill(stage.Screen, "Guide");
        var notice = GuideLayout.Notice(guide, "Notice", "Guide/Notice3");
        var endNotice = GuideLayout.Notice(guide, "EndNotice", "Guide/EndNotice3");
        GuideLayout.Arrow(guide);
        var desc = UIBuilder.Label(guide, "GuideDesc", GuideLayout.Text("Guide/Desc3"), GuideLayout.StickCentre(stage.PlayerStick) + HintOverStick, new Vector2(760, 80), 38, Color.White);
        desc.Effect = TextEffect.Outline;
        desc.EffectColor = GuideLayout.Ink;
        desc.GameObject.SetActive(false);
        // The hand is a child of the stick, so its offset is zero; the one in Hint sits on a
        // canvas-sized node and needs the stick's centre. autoPlay is not switched on here, so the
        // gesture waits for a call to Play.
        GuideLayout.Hand(stage.PlayerStick.GetComponent<RectTransform>()!, Vector2.Zero);
        var ctrl = stage.Controller.AddComponent(new Guide3Ctrl
        {
            player1 = stage.Left.Root,
            leftJoyStick = stage.LeftStick,
            rightJoyStick = stage.RightStick,
            guide = guide.GameObject,
            weaponChoose = stage.Weapons,
        });
        notice.answer = ctrl.hideNotice;
        endNotice.answer = ctrl.hideEndNotice;
        stage.Events.joystickTouch += () =>
        {
            // joystickTouch comes on every touched frame; the test limits the call to frames where
            // the description is showing.
            if (desc.GameObject.ActiveSelf) ctrl.hideGuideDesc();
        };
        stage.Events.dead += () =>
        {
            // The pattern rejects both a missing zone and one whose STOP is already set, so a bar
            // emptying after the zone has stopped changes nothing.
            if (GameObject.FindObjectOfType<Guide3EndCtrl>() is not { STOP: false } zone) return;
            // Only player 2's empty bar counts as a hit, and it is recorded before Finish. When
            // player 1's bar empties while player 2 has HP left, Finish runs alone.
            if (stage.RightBar.Hp <= 0f) zone.Hit();
            zone.Finish();
        };
    }

    public static void BuildGuide4(Scene scene)
    {
        var stage = TutorialStage.Build<Guide4EndCtrl>();
        stage.SetWeapons(lockSpecials: false);
        var guide = UIBuilder.Fill(stage.Screen, "Guide");
        var notice = GuideLayout.Notice(guide, "Notice", "Guide/Notice4");
        var endNotice = GuideLayout.Notice(guide, "EndNotice", "Guide/EndNotice4", clickToGoOn: false);
        var picture = endNotice.Transform.Find("Image")!.GameObject.GetComponent<RectTransform>()!;
        // The two buttons are 260 wide with centres at 160 and -160, which leaves 60 units between
        // them.
        var play = UIBuilder.Button(picture, "Play", GuideLayout.Text("Guide/Play"), new Vector2(160, -110), new Vector2(260, 84), fontSize: 38);
        var home = UIBuilder.Button(picture, "Home", GuideLayout.Text("Guide/Home"), new Vector2(-160, -110), new Vector2(260, 84), new Color(96, 104, 124, 255), 38);
        var ctrl = stage.Controller.AddComponent(new Guide4Ctrl
        {
            leftJoyStick = stage.LeftStick,
            rightJoyStick = stage.RightStick,
            header1 = stage.Left.Body(stage.Rig.roles.head),
            header2 = stage.Right.Body(stage.Rig.roles.head),
            guide = guide.GameObject,
            weaponChoose = stage.Weapons,
        });
        notice.answer = ctrl.hideNotice;
        endNotice.answer = ctrl.finishedGuide;
        // Escape takes this action in preference to answer, so it goes home, while Enter and Space
        // run finishedGuide just as Play does.
        endNotice.escape = ctrl.btnHome;
        play.OnClick.AddListener(ctrl.finishedGuide);
        home.OnClick.AddListener(ctrl.btnHome);
        stage.Events.dead += () =>
        {
            // The loser is read from player 2's bar: with 5 HP left there, isLeft is true and
            // player 1 has lost; at 0 it is false, also when both bars are empty.
            if (GameObject.FindObjectOfType<Guide4EndCtrl>() is { STOP: false } zone) zone.dead(isLeft: stage.RightBar.Hp > 0f);
        };
    }

    /// <summary>The first two fights: the lightsabers' specials never fire, no jump or shield, the computer opposite, the heads let go by the bubble.</summary>
    private static void FirstFights(TutorialStage stage)
    {
        stage.Begin.count = 0;
        stage.ComputerOpponent();
        stage.Left.Arm.isJumpEnable = false;
        stage.Right.Arm.isJumpEnable = false;
        // This only stores a callback that runs once the weapons are armed, so it has to be set
        // before the controller's Start calls initWeapon.
        stage.SetWeapons(lockSpecials: true);
    }

    /// <summary>The hint closes once the player takes the stick, which is reported the first time.</summary>
    private static void CloseOnStick(TutorialStage stage, GameObject hint, Action report, Action<string> close) =>
        stage.Events.joystickTouch += () =>
        {
            // Touches arrive every frame, and the hint's own visibility serves as the "already
            // reported" flag. The close action must therefore hide the hint, or the report would
            // be repeated on each touched frame.
            if (!hint.ActiveSelf) return;
            report();
            close(hint.Name);
        };

    /// <summary>The hint over the player's stick, with the hand showing the gesture; hidden.</summary>
    private static GameObject Hint(TutorialStage stage, string textKey)
    {
        var centre = GuideLayout.StickCentre(stage.PlayerStick);
        var hint = UIBuilder.Node(stage.Screen, "guide_12", Vector2.Zero, Canvas.DefaultReference);
        var text = UIBuilder.Label(hint, "Text", GuideLayout.Text(textKey), centre + HintOverStick, new Vector2(760, 80), 38, Color.White);
        text.Effect = TextEffect.Outline;
        text.EffectColor = GuideLayout.Ink;
        GuideLayout.Hand(hint, centre).autoPlay = true;
        // The hand is made active inside a hint that is then hidden, so showing the hint enables
        // both and HandTips.OnEnable starts the gesture. The search includes inactive objects
        // because the hand may still be off.
        hint.GameObject.GetComponentInChildren<HandTips>(includeInactive: true)!.GameObject.SetActive(true);
        hint.GameObject.SetActive(false);
        return hint.GameObject;
    }

    /// <summary>
    /// Player 1's head must come first: FollowHead places the bubbles and the arrow by element 0.
    /// </summary>
    private static List<GameObject> Heads(TutorialStage stage) => new()
    {
        stage.Left.Part(stage.Rig.roles.head),
        stage.Right.Part(stage.Rig.roles.head),
    };

    /// <summary>
    /// Both fighters' feet go into one flat list, leg by leg: two legs give left, right, left,
    /// right. freezeFoot treats them alike, so nothing there depends on the order.
    /// </summary>
    private static List<Rigidbody2D> Feet(TutorialStage stage) =>
        stage.Rig.roles.legs.SelectMany(l => new[] { stage.Left.Body(l.foot), stage.Right.Body(l.foot) }).ToList();
}
