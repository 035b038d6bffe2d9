using System.Numerics;
using Brawlkin.Engine;
using Raylib_cs;
using Image = Brawlkin.Engine.Image;

namespace Brawlkin.Economy;

/// <summary>
/// An activity's entrance on the home screen: a clear square that takes the click, the armature drawn in it (its
/// caption in the player's language is part of the animation) and the red dot at its top right.
/// </summary>
internal static class ActivityEntranceView
{
    public const string SkeletonName = "Skeleton";
    public static readonly Vector2 Size = new(210, 200);

    public static (RectTransform Root, Button Button, Armature Armature, GameObject RedPoint) Build(RectTransform parent, string name, Vector2 at)
    {
        var root = UIBuilder.Node(parent, name, at, Size);
        root.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var host = UIBuilder.Node(root, SkeletonName, Vector2.Zero, Size);
        var armature = host.GameObject.AddComponent<Armature>();
        // The home screen's first visit opens its privacy notice over the entrances, which pauses game time.
        armature.RealTime = true;
        var redPoint = ActivityParts.RedDot(root, new Vector2(Size.X / 2 - 30, Size.Y / 2 - 26), 46);
        var button = root.GameObject.AddComponent<Button>();
        return (root, button, armature, redPoint);
    }
}
