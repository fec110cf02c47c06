using System.Numerics;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// Blends and 2D transforms that round the same on every machine and in every build. The runtime's own
/// <c>Vector3.Lerp</c> and <c>Vector2.Transform</c> fuse their multiply-adds only where the code was compiled for
/// a processor with fused multiply-add (the JIT on most x64 and every arm64 machine, not the ahead-of-time Linux
/// program, nor the JIT on an older x64), and the one-bit differences grew until a recorded battle went out of
/// step. These always fuse, as those do where they fuse, so the usual JIT build plays exactly as it did.
/// Used wherever the result feeds the battle (positions, hit tests of recorded pointer input); drawing may keep
/// the runtime's.
/// </summary>
public static class FusedMath
{
    /// <summary>a·(1 − t) + b·t with the first product fused, as the runtime's Lerp on a fusing processor.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t)
    {
        float u = 1f - t;
        return new Vector3(
            MathF.FusedMultiplyAdd(a.X, u, b.X * t),
            MathF.FusedMultiplyAdd(a.Y, u, b.Y * t),
            MathF.FusedMultiplyAdd(a.Z, u, b.Z * t));
    }

    /// <summary>A point through a 2D matrix, as the runtime's Transform on a fusing processor: (x·M11 + y·M21) fused, then the translation.</summary>
    public static Vector2 Transform(Vector2 p, Matrix3x2 m) => new(
        MathF.FusedMultiplyAdd(m.M21, p.Y, m.M11 * p.X) + m.M31,
        MathF.FusedMultiplyAdd(m.M22, p.Y, m.M12 * p.X) + m.M32);
}
