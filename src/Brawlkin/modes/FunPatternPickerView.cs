/*
 * Assembles the free-duel mode picker as a tree of UI nodes and wires it to one
 * FunPatternPickerCtrl, which keeps the state and does the redrawing. Build makes both panels and
 * their switches, stores them in the controller, then binds the presses to the controller's
 * methods. The controller finds the state faces by child name, so the names given here and the
 * strings it looks up must stay equal. Nothing here chooses which state face shows; that waits for
 * the controller's init or a later redraw.
 */
using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Modes;

/// <summary>
/// Builds "FunPatternPicker": the one-player panel ("Single") and the two-player panel ("Double"), each with its
/// mode button (a hopping picture and the mode's name; a press turns to the other panel) over its switches: "Front/MirrorButton" ("On", "Off") and,
/// for one player, "Front/CtrlButton" ("Left", "Right").
/// </summary>
public static class FunPatternPickerView
{
    public const string Name = "FunPatternPicker";

    private static readonly Vector2 ModeSize = new(440, 120);
    private static readonly Vector2 SwitchSize = new(330, 92);
    private const float SwitchY = -124;

    public static FunPatternPickerCtrl Build(RectTransform parent, Vector2 position)
    {
        // The root is 440 + 260 = 700 wide, enough for the one-player switches side by side: 330 +
        // 20 + 330 = 680.
        var root = UIBuilder.Node(parent, Name, position, new Vector2(ModeSize.X + 260, 260));
        var ctrl = new FunPatternPickerCtrl();
        var single = Panel(root, "Single", "Fun/OnePlayer", "single", ShellStyle.Primary, out var singleArmature);
        var doubles = Panel(root, "Double", "Fun/TwoPlayers", "double", ShellStyle.Blue, out var doubleArmature);
        // The pair sits at x = -175 and 175 (330 / 2 + 10), which leaves a gap of 20 between them.
        var singleMirror = Switch(single, "MirrorButton", new Vector2(-SwitchSize.X / 2 - 10, SwitchY), ("On", "Fun/MirrorOn"), ("Off", "Fun/MirrorOff"));
        var ctrlButton = Switch(single, "CtrlButton", new Vector2(SwitchSize.X / 2 + 10, SwitchY), ("Left", "Fun/LeftHand"), ("Right", "Fun/RightHand"));
        var doubleMirror = Switch(doubles, "MirrorButton", new Vector2(0, SwitchY), ("On", "Fun/MirrorOn"), ("Off", "Fun/MirrorOff"));

        ctrl.singleTf = single.GameObject;
        ctrl.doubleTf = doubles.GameObject;
        ctrl.btnSinglePlayerMirror = singleMirror.GameObject;
        ctrl.btnSinglePlayerCtrl = ctrlButton.GameObject;
        ctrl.btnDoublePlayerMirror = doubleMirror.GameObject;
        ctrl.singleArmature = singleArmature;
        ctrl.doubleArmature = doubleArmature;
        var picker = root.GameObject.AddComponent(ctrl);
        foreach (var panel in new[] { single, doubles })
        {
            // Both mode buttons share one handler, because changePattern picks the panel to show
            // from whether the single panel is active.
            var mode = panel.Transform.Find("ModeButton")!.GameObject.GetComponent<Button>()!;
            mode.OnClick.AddListener(() => Effect.rebound(mode.Transform, picker.changePattern));
        }
        Bind(singleMirror, picker.setSinglePlayerMirror);
        Bind(ctrlButton, picker.setSinglePlayerCtrl);
        Bind(doubleMirror, picker.setDoublePlayerMirror);
        // Just one panel may be active at a time; this start state holds until init applies the
        // saved mode.
        doubles.GameObject.SetActive(false);
        return picker;
    }

    /// <summary>A panel with its mode button: the mode's picture at the left and its name.</summary>
    private static RectTransform Panel(RectTransform root, string name, string key, string armature, Color color, out Armature picture)
    {
        var panel = UIBuilder.Fill(root, name);
        var mode = HomeButtons.Big(panel, "ModeButton", key, new Vector2(0, 40), ModeSize, color, 48);
        var face = mode.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!;
        if (face.Transform.Find(HomeButtons.LabelName)?.GameObject.GetComponent<RectTransform>() is { } label) label.AnchoredPosition = new Vector2(50, 0);
        // The picture's centre is at x = -220 + 80 = -140, so it spans -200 to -80; the label is
        // moved 50 right to make room.
        var holder = UIBuilder.Node(face, "Picture", new Vector2(-ModeSize.X / 2 + 80, 0), new Vector2(120, 110));
        picture = holder.GameObject.AddComponent<Armature>();
        picture.Build(FunPatternPickerCtrl.Armatures, armature);
        return panel;
    }

    /// <summary>A switch: a button whose two named children show its two states.</summary>
    private static RectTransform Switch(RectTransform panel, string name, Vector2 at, (string Name, string Key) on, (string Name, string Key) off)
    {
        // The first switch of a panel creates "Front" and a second one reuses it, so both of the
        // one-player switches share one parent.
        var front = panel.Transform.Find("Front")?.GameObject.GetComponent<RectTransform>() ?? UIBuilder.Fill(panel, "Front");
        var button = UIBuilder.Image(front, name, at, SwitchSize, ShellStyle.ToolButton, ImageShape.RoundedRectangle);
        button.CornerRadius = 26;
        foreach (var (state, key, color) in new[] { (on.Name, on.Key, ShellStyle.Green), (off.Name, off.Key, ShellStyle.Locked) })
        {
            var face = UIBuilder.Image(button.RectTransform, state, Vector2.Zero, SwitchSize - new Vector2(10, 10), color, ImageShape.RoundedRectangle);
            face.CornerRadius = 22;
            // The faces cover most of the button, so they take no raycasts and leave the press to
            // the button's own image.
            face.RaycastTarget = false;
            WidgetParts.LocalizedLabel(face.RectTransform, "Label", key, Vector2.Zero, SwitchSize - new Vector2(24, 10), 34, Color.White).Outlined(ShellStyle.Ink);
        }
        button.GameObject.AddComponent<SafeButton>();
        button.GameObject.AddComponent<Button>();
        return button.RectTransform;
    }

    private static void Bind(RectTransform button, Action action)
    {
        // The button must already carry its Button component, which Switch adds. The action is
        // handed to the rebound effect, not called here.
        var b = button.GetComponent<Button>()!;
        b.OnClick.AddListener(() => Effect.rebound(b.Transform, action));
    }
}
