using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Brawlkin.Engine;

/// <summary>Conversions between the engine's vectors and degrees and Aether's vectors and radians.</summary>
internal static class AetherMath
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static AVec ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);

    /// <summary>An angle in degrees brought into (-180, 180].</summary>
    public static float WrapDegrees(float degrees)
    {
        var d = degrees % 360f;
        if (d <= -180f) d += 360f;
        else if (d > 180f) d -= 360f;
        return d;
    }

    /// <summary>An angle in radians brought into (-pi, pi].</summary>
    public static float WrapRadians(float radians)
    {
        var r = radians % (2f * MathF.PI);
        if (r <= -MathF.PI) r += 2f * MathF.PI;
        else if (r > MathF.PI) r -= 2f * MathF.PI;
        return r;
    }
}
