using System.Numerics;
using Brawlkin.Core;
using Brawlkin.Duel;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Collection;

/// <summary>
/// Builds a fighter preview: the duel's rig laid flat on the canvas in the home screen's guard, each body
/// part a rounded bar in the body colour over its dark edge, the costume's pictures and the head picture over
/// the parts they cover, and the weapon in the hand, all drawn in the order the duel draws them. The figure
/// is laid out in the rig's own units under a node scaled to the canvas, its feet on the preview's floor.
/// </summary>
public static class ModelShowView
{
    public const string Name = "ModelShow";
    public const string FigureName = "Outline";
    public const string WeaponName = "WeaponIcon";
    public const string HeadName = "HeadIcon";

    /// <summary>Canvas units to a rig unit.</summary>
    public const float Scale = 84f;

    private const float EdgeWidth = 0.05f;
    private const float WeaponSize = 2.3f;
    private const float FloorMargin = 14f;

    public static ModelShowCtrl Build(RectTransform parent, Vector2 position, Vector2 size)
    {
        var root = UIBuilder.Node(parent, Name, position, size);
        var hit = root.GameObject.AddComponent<Image>();
        hit.Color = new Color(0, 0, 0, 0);
        var shadow = UIBuilder.Image(root, "Shadow", new Vector2(0, -size.Y / 2 + FloorMargin), new Vector2(size.X * 0.62f, 28), new Color(0, 0, 0, 70), ImageShape.Ellipse);
        shadow.RaycastTarget = false;
        var figure = UIBuilder.Node(root, FigureName, new Vector2(0, -size.Y / 2 + FloorMargin), Vector2.Zero);
        figure.Transform.LocalScale = new Vector2(Scale, Scale);

        var ctrl = new ModelShowCtrl { outline = figure };
        var rig = RigLoader.Load(Game.Assets);
        var pose = new RigPose(rig, FighterIdle.Guard(rig));
        var pieces = new List<(float Order, Action Build)>();
        foreach (var body in rig.bodies.Where(b => !b.articulation))
        {
            var b = body;
            pieces.Add((b.order * 10 - 0.5f, () => Bar(figure, b.name + " edge", pose, b, EdgeWidth, FighterLooks.Outline)));
            pieces.Add((b.order * 10, () => ctrl.player.Add(Bar(figure, b.name, pose, b, 0, Color.White))));
            foreach (var part in b.suitParts) AddSuitPart(pieces, figure, pose, b, part, ctrl);
        }
        pieces.Add((48, () => ctrl.weaponTf = Weapon(figure, pose, rig)));
        foreach (var (_, build) in pieces.OrderBy(p => p.Order)) build();

        var preview = root.GameObject.AddComponent(ctrl);
        root.GameObject.AddComponent<SafeButton>();
        root.GameObject.AddComponent<Button>().OnClick.AddListener(preview.changeColor);
        preview.updateHeaderImage(0);
        preview.updateBattleSuit(0);
        preview.updateWeapon(0);
        return preview;
    }

    private static void AddSuitPart(List<(float, Action)> pieces, RectTransform figure, RigPose pose, RigBody b, int position, ModelShowCtrl ctrl)
    {
        var kind = SuitDisplayCtrl.TypeOf(position);
        if (position == FighterLooks.HeadPart)
        {
            pieces.Add((b.order * 10 + 1, () => ctrl.headIcon = Place(figure, HeadName, pose, b, new Vector2(FighterLooks.HeadIconSize))));
            return;
        }
        // The cloak is a picture no costume has; the others cover their part as in the duel.
        if (position == FighterLooks.CloakPart) return;
        var length = Length(b);
        var size = new Vector2(b.radius * 2, length + b.radius * 2);
        pieces.Add((b.order * 10 + (kind == SuitDisplayCtrl.PartType.Foot ? 2 : 1),
            () => ctrl.battleSuitIcon.Add((Place(figure, $"Suit {position}", pose, b, size), kind))));
    }

    /// <summary>A body part as a rounded bar along it (a disc for a round part), grown by <paramref name="grow"/> all round.</summary>
    private static Image Bar(RectTransform figure, string name, RigPose pose, RigBody b, float grow, Color color)
    {
        var length = Length(b);
        var round = b.shape == "circle" || length < 1e-4f;
        var size = round ? new Vector2(b.radius * 2) : new Vector2(b.radius * 2, length + b.radius * 2);
        size += new Vector2(grow * 2);
        var image = Place(figure, name, pose, b, size);
        image.Color = color;
        image.Shape = round ? ImageShape.Ellipse : ImageShape.RoundedRectangle;
        image.CornerRadius = size.X / 2;
        return image;
    }

    /// <summary>An image on a body part where the pose puts it, turned along the part.</summary>
    private static Image Place(RectTransform figure, string name, RigPose pose, RigBody b, Vector2 size)
    {
        var from = RigPose.At(b.from);
        var to = RigPose.At(b.to);
        var image = UIBuilder.Image(figure, name, pose.Of(b.name, (from + to) / 2), size, Color.White);
        var axis = to - from;
        var rest = axis.LengthSquared() < 1e-8f ? 0f : MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI - 90f;
        image.Transform.LocalRotation = rest + pose.Turn(b.name);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The weapon's pictures, one per weapon named after it, held by the handle in the hand as on the home screen.</summary>
    private static RectTransform Weapon(RectTransform figure, RigPose pose, FighterRig rig)
    {
        var hand = rig.hinges.Find(h => h.body == rig.roles.armEnd) is { } hinge ? RigPose.At(hinge.at) : Vector2.Zero;
        var turn = pose.Turn(rig.roles.armEnd) + FighterIdle.GripRest;
        var grip = UIBuilder.Node(figure, WeaponName, pose.Of(rig.roles.armEnd, hand), Vector2.Zero);
        grip.Transform.LocalRotation = turn;
        foreach (var (_, name) in Global.WeaponConfig.WEAPON_NAME)
        {
            var picture = UIBuilder.Image(grip, name, new Vector2(WeaponSize * 0.32f), new Vector2(WeaponSize), Color.White);
            picture.RaycastTarget = false;
            picture.GameObject.SetActive(false);
        }
        return grip;
    }

    private static float Length(RigBody b) => Vector2.Distance(RigPose.At(b.from), RigPose.At(b.to));
}
