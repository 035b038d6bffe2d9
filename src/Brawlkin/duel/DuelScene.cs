/*
 * Assembles one round's scene in code and wires its components together by direct reference. Build
 * creates the pieces others depend on first (camera, end controller, toast canvas, fighters), then
 * the bars, death controllers, sticks and toolbar that refer to them, and last the "GameBegin"
 * object that holds them all. Building plays nothing: the hub's preparation, the arena, the looks
 * and the weapons come when GameBegin's Start runs. The small helpers make single objects that
 * Build combines.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// Builds scene "duel", one round: the camera that follows the fighters, the round's end controller,
/// both fighters with their HP bars, the end banner, the barriers, the joystick canvas with the VS
/// banner, the chapter weapon picker (hidden), the toolbar (home, settings, stamina; Escape presses its home),
/// the opening fade and the round start, which hands out the weapons.
/// </summary>
public static class DuelScene
{
    /// <summary>
    /// DuelSimulation also loads the scene by this name to cut short a round that was not won.
    /// </summary>
    public const string Name = "duel";
    public const string Music = "BattleSong";
    public const float CameraSize = 11.69f;
    public static readonly Vector2 CameraAt = new(0f, 3.7f);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var rig = RigLoader.Load(runtime.Assets);
        var camera = MainCamera();
        _ = new GameObject("SoundEffect");
        // The object's name matters: DuelSimulation finds the controller by it, and takes a new
        // controller whose round is not over as the sign that the next scene is built.
        var end = new GameObject(GameEndCtrl.ObjectName).AddComponent<GameEndCtrl>();
        Effects();
        var canvas = ToastLayer();
        // Built ahead of the HP bars, which take the banner, and shared with the end controller
        // below.
        var banner = EndBanner.Build(canvas.RectTransform);
        var left = new FighterBuilder(rig, false, MapSpawns.BuiltLeft);
        left.Build();
        var right = new FighterBuilder(rig, true, MapSpawns.BuiltRight);
        right.Build();
        var leftBar = HpDisplay.Build(rig, left, true, banner, "P1");
        var rightBar = HpDisplay.Build(rig, right, false, banner, "P2");
        end.header1 = left.Part(rig.roles.head);
        end.header2 = right.Part(rig.roles.head);
        end.endMessage = banner;
        // Transform.Root hands over the topmost object of the tree the bar stands in, not the bar
        // alone.
        end.deadCtrlList.Add(DeathBuilder.Build(left, rig.roles.jumpBody, leftBar.Transform.Root.GameObject));
        end.deadCtrlList.Add(DeathBuilder.Build(right, rig.roles.jumpBody, rightBar.Transform.Root.GameObject));
        var barriers = Barriers();
        var (leftStick, rightStick, touch) = JoystickCanvas.Build();
        // Each arm gets both sticks, because the hand in use is known only at the round's start:
        // GameBegin then sets the key sets and, with one player, switches one stick off.
        foreach (var arm in new[] { left.Arm, right.Arm })
        {
            arm.leftJoystick = leftStick;
            arm.rightJoystick = rightStick;
        }
        camera.AddComponent(new cameraDualJoystick { Joueur = left.Part(rig.roles.jumpBody), Joueur2 = right.Part(rig.roles.jumpBody) });
        FadeIn(camera);
        var vs = BattleVSBuilder.Build(touch.GameObject.GetComponent<RectTransform>()!);
        var picker = Modes.ChapterWeaponPickerView.Build(canvas.RectTransform);
        var toolbar = Core.TopToolbarView.Build(canvas.RectTransform, Core.ToolbarKind.Duel).GameObject;
        vs.topToolbar = toolbar;
        // The skin and weapon controllers share this object with GameBegin, whose set-up looks for
        // them here with GetComponent if its fields are null.
        var starter = new GameObject("GameBegin");
        var skin = starter.AddComponent(new SkinCtrl { Player1 = left.Root, Player2 = right.Root });
        var weapons = starter.AddComponent(new WeaponCtrl { Player1 = left.Root, chapterWeaponPicker = picker });
        // GameBegin takes the heads as rigid bodies because it freezes and later frees them
        // through their constraints. The barrier list is the one the built arena's ArenaBarriers
        // is applied to, so it must hold the scene's own walls.
        starter.AddComponent(new GameBegin
        {
            header1 = left.Body(rig.roles.head),
            header2 = right.Body(rig.roles.head),
            leftJoyStick = leftStick,
            rightJoyStick = rightStick,
            Player1 = left.Root,
            Player2 = right.Root,
            barriers = barriers,
            battleVS = vs,
            topToolbar = toolbar,
            weaponCtrl = weapons,
            skinCtrl = skin,
        });
        starter.AddComponent<Core.SoundMusic>();
        starter.AddComponent<Core.BackKey>();
        if (Core.DebugManager.PanelAllowed) starter.AddComponent<Core.DebugRoundKeys>();
    }

    /// <summary>The round opens out of black.</summary>
    internal static void FadeIn(GameObject camera)
    {
        var go = new GameObject("Transition");
        // Keeping the local position centres the square on the camera and lets it follow; keeping
        // the world position would leave it 3.7 units below the camera's starting point.
        go.Transform.SetParent(camera.Transform, worldPositionStays: false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(400f, 400f);
        sprite.Color = new Color(0, 0, 0, 255);
        sprite.SortingLayerName = "Effects";
        // The blood drops share the "Effects" layer, so the high order keeps the black square
        // above them.
        sprite.SortingOrder = 1000;
        go.AddComponent(new TransisionScene { overlay = sprite, Transparent = 1f, SpeedTrans = 0.06f });
    }

    internal static GameObject MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = CameraAt;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = ArenaLooks.Sky;
        return go;
    }

    /// <summary>
    /// Returns no reference, so other code has to find these objects through the scene, for
    /// instance by name.
    /// </summary>
    internal static void Effects()
    {
        var effect = new GameObject("Effect");
        var blood = new GameObject("BloodEffect");
        blood.Transform.SetParent(effect.Transform);
        var drops = blood.AddComponent<ParticleEmitter>();
        drops.Burst = 12;
        drops.StartColor = new Color(200, 20, 30, 255);
        // Alpha runs from 255 to 0, so a drop darkens and fades out instead of vanishing at once.
        drops.EndColor = new Color(120, 0, 10, 0);
        drops.Gravity = new Vector2(0, -9f);
        drops.SortingLayerName = "Effects";
    }

    /// <summary>The arena's walls and ceiling, kept by every arena (the round start may move or remove them).</summary>
    internal static List<GameObject> Barriers() => new()
    {
        Barrier("Barriere gauche", new Vector2(-22f, 4f), new Vector2(2f, 40f)),
        Barrier("Barriere droite", new Vector2(22f, 4f), new Vector2(2f, 40f)),
        Barrier("Barriere haut", new Vector2(0f, 17f), new Vector2(46f, 2f)),
    };

    /// <summary>
    /// Collider and sprite take the same size, so the wall seen is the wall hit. With boxes centred
    /// on their positions, the side walls' inner faces lie at x = -21 and 21 (22 less half of 2),
    /// and the ceiling spans -23 to 23, reaching their outer faces and leaving no gap at the
    /// corners.
    /// </summary>
    private static GameObject Barrier(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Tag = "mur", Layer = Layers.Scenery };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Color = ArenaLooks.Wall;
        sprite.SortingLayerName = "Scenery";
        return go;
    }

    /// <summary>The scene's "Canvas" with its "ToastUI" layer, where the end banner also sits.</summary>
    internal static Canvas ToastLayer() => Core.ScreenCanvas.Create("Canvas", sortOrder: 100).Canvas;
}
