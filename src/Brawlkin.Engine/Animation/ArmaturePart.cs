/*
 * Ties a part's live rectangle and graphic, which clips write to, to the fixed values it was built
 * with. Armature calls ResetPose on each part before a clip starts, because a clip writes only the
 * properties it has keys for and the rest would keep the previous clip's last values.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlkin.Engine;

/// <summary>A built part of an armature and its setup pose, which every clip starts from.</summary>
internal sealed class ArmaturePart
{
    public ArmaturePart(string name, RectTransform rect, Graphic graphic, Vector2 position, float rotation, Vector2 scale, Color color, UISprite? sprite)
    {
        Name = name;
        Rect = rect;
        Graphic = graphic;
        SetupPosition = position;
        SetupRotation = rotation;
        SetupScale = scale;
        SetupColor = color;
        SetupSprite = sprite;
    }

    public string Name { get; }
    public RectTransform Rect { get; }
    public Graphic Graphic { get; }
    public Vector2 SetupPosition { get; }
    public float SetupRotation { get; }
    public Vector2 SetupScale { get; }
    public Color SetupColor { get; }
    public UISprite? SetupSprite { get; }

    public void ResetPose()
    {
        Rect.AnchoredPosition = SetupPosition;
        Rect.Transform.LocalRotation = SetupRotation;
        Rect.Transform.LocalScale = SetupScale;
        Graphic.Color = SetupColor;
        // Text parts have no sprite; for an image built without one this clears what a clip had
        // set.
        if (Graphic is Image image) image.Sprite = SetupSprite;
    }
}
