using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;

namespace Brawlkin.Duel;

/// <summary>
/// Builds scene "duel", one round: the camera, the round's end controller, both fighters with their HP
/// bars and test blades, the end banner, the barriers, the joystick canvas and the round start.
/// </summary>
public static class DuelScene
{
    public const string Name = "duel";
    public const float CameraSize = 11.69f;
    public static readonly Vector2 CameraAt = new(0f, 3.7f);

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        MapBuilder.RegisterTemplates(runtime, MapTable());
        var rig = RigLoader.Load(runtime.Assets);
        MainCamera();
        _ = new GameObject("SoundEffect");
        var end = new GameObject(GameEndCtrl.ObjectName).AddComponent<GameEndCtrl>();
        Effects();
        var canvas = ToastLayer();
        var banner = EndBanner.Build(canvas.RectTransform);
        var left = new FighterBuilder(rig, false, MapSpawns.BuiltLeft);
        left.Build();
        var right = new FighterBuilder(rig, true, MapSpawns.BuiltRight);
        right.Build();
        var leftBar = HpDisplay.Build(rig, left, true, banner, "P1");
        var rightBar = HpDisplay.Build(rig, right, false, banner, "P2");
        TestBladeBuilder.Build(rig, left, right, rightBar, TestBladeBuilder.Spark("Etincelle 1"));
        TestBladeBuilder.Build(rig, right, left, leftBar, TestBladeBuilder.Spark("Etincelle 2"));
        end.header1 = left.Part(rig.roles.head);
        end.header2 = right.Part(rig.roles.head);
        end.endMessage = banner;
        end.deadCtrlList.Add(DeathBuilder.Build(left, rig.roles.jumpBody, leftBar.Transform.Root.GameObject));
        end.deadCtrlList.Add(DeathBuilder.Build(right, rig.roles.jumpBody, rightBar.Transform.Root.GameObject));
        Barriers();
        var (leftStick, rightStick, _) = JoystickCanvas.Build();
        foreach (var arm in new[] { left.Arm, right.Arm })
        {
            arm.leftJoystick = leftStick;
            arm.rightJoystick = rightStick;
        }
        var starter = new GameObject("GameBegin");
        var skin = starter.AddComponent(new SkinCtrl { Player1 = left.Root, Player2 = right.Root });
        starter.AddComponent(new DuelRoundStart { leftJoyStick = leftStick, rightJoyStick = rightStick, skinCtrl = skin });
        starter.AddComponent<Core.SoundMusic>();
    }

    private static IEnumerable<int> MapTable() => Core.ConfigsManager.getInstance().mapConfig.maps.Select(m => m.id);

    private static void MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = CameraAt;
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = ArenaLooks.Sky;
    }

    private static void Effects()
    {
        var effect = new GameObject("Effect");
        var blood = new GameObject("BloodEffect");
        blood.Transform.SetParent(effect.Transform);
        var drops = blood.AddComponent<ParticleEmitter>();
        drops.Burst = 12;
        drops.StartColor = new Color(200, 20, 30, 255);
        drops.EndColor = new Color(120, 0, 10, 0);
        drops.Gravity = new Vector2(0, -9f);
        drops.SortingLayerName = "Effects";
    }

    /// <summary>The arena's walls and ceiling, kept by every arena (the round start may move or remove them).</summary>
    private static void Barriers()
    {
        Barrier("Barriere gauche", new Vector2(-22f, 4f), new Vector2(2f, 40f));
        Barrier("Barriere droite", new Vector2(22f, 4f), new Vector2(2f, 40f));
        Barrier("Barriere haut", new Vector2(0f, 17f), new Vector2(46f, 2f));
    }

    private static void Barrier(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Tag = "mur", Layer = PhysicsLayers.Scenery };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Size = size;
        sprite.Color = ArenaLooks.Wall;
        sprite.SortingLayerName = "Scenery";
    }

    /// <summary>The scene's "Canvas" with its "ToastUI" layer, where the end banner also sits.</summary>
    private static Canvas ToastLayer() => Core.ScreenCanvas.Create("Canvas", sortOrder: 100).Canvas;
}
