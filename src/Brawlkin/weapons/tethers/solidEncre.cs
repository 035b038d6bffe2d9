using System.Numerics;
using Brawlkin.Engine;
using Color = Raylib_cs.Color;

namespace Brawlkin.Weapons;

#pragma warning disable CS8981 // the game's own lower-case script name

/// <summary>
/// A bar or box of ink (one of the brush's pool). As a box (this script enabled) it pulls itself into a
/// square, closing a quarter of the gap between its length and its height each step, then shrinks by
/// <see cref="DimChanger"/> a step while its side is above 5. Its target sizes start from its scale each
/// time it is shown, so a box born about as long as it is high keeps its size instead of vanishing, and
/// a box of the pool never starts from the last one's sizes. <see cref="Box"/> and <see cref="barAcier"/>
/// are the box's and the steel bar's looks over the ink's own colour.
/// </summary>
public sealed class solidEncre : Component
{
    public const float SquareWithin = 0.1f;
    public const float CloseShare = 0.25f;
    public const float ShrinkTo = 5f;

    /// <summary>The target scale.</summary>
    public float xDim;
    public float yDim;

    /// <summary>Shrink per step once square.</summary>
    public float DimChanger;

    public SpriteRenderer? Box;
    public SpriteRenderer? barAcier;

    protected override void OnEnable()
    {
        var scale = Transform.LocalScale;
        xDim = MathF.Abs(scale.X);
        yDim = MathF.Abs(scale.Y);
    }

    protected override void FixedUpdate()
    {
        var (sx, sy) = (Transform.LocalScale.X, Transform.LocalScale.Y);
        var gap = MathF.Abs(sx - sy);
        if (MathF.Abs(MathF.Abs(sx) - MathF.Abs(sy)) > SquareWithin)
        {
            if (sx > sy) xDim = sx - CloseShare * gap;
            if (sx < sy) xDim = sx + CloseShare * gap;
            if (sy > sx) yDim = sy - CloseShare * gap;
            if (sy < sx) yDim = sy + CloseShare * gap;
        }
        else if (xDim > ShrinkTo)
        {
            xDim -= DimChanger;
            yDim = xDim;
        }
        // The colliders are built again at each new scale: a box at its final size is left alone.
        if (xDim != sx || yDim != sy) Transform.LocalScale = new Vector2(xDim, yDim);
    }

    /// <summary>Shows the box's look or the steel bar's.</summary>
    public void Show(bool box)
    {
        if (Box is not null) Box.Enabled = box;
        if (barAcier is not null) barAcier.Enabled = !box;
    }

    /// <summary>Paints the ink's own colour (the drawing that is neither look).</summary>
    public void Paint(Color color)
    {
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            if (sprite != Box && sprite != barAcier) sprite.Color = color;
    }
}
