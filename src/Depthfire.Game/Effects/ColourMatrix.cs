/*
 * Does the linear algebra of the colour vision modes: matrices are combined with the operators
 * into one transform, which then maps a colour by a dot product per output channel.
 */
using System.Numerics;

namespace Depthfire.Game.Effects;

/// <summary>A 3 x 3 colour matrix on linear RGB, rows first.</summary>
public readonly record struct ColourMatrix(Vector3 R, Vector3 G, Vector3 B)
{
    /// <summary>
    /// Start from this, not from `default`, whose zero rows turn each colour black.
    /// </summary>
    public static readonly ColourMatrix Identity = new(Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>
    /// Exact comparison without tolerance, so a product that only rounds close to identity gives
    /// false.
    /// </summary>
    public bool IsIdentity => this == Identity;

    /// <summary>As the window takes it: the upper 3 x 3 of a 4 x 4, rows the output channels.</summary>
    public Matrix4x4 ToMatrix4x4() => new(R.X, R.Y, R.Z, 0, G.X, G.Y, G.Z, 0, B.X, B.Y, B.Z, 0, 0, 0, 0, 1);

    /// <summary>
    /// Nothing is clamped: a B row of (2.5, -2.5, 0) turns (0.2, 0.4, 0) into blue -0.5.
    /// </summary>
    public Vector3 Apply(Vector3 rgb) => new(Vector3.Dot(R, rgb), Vector3.Dot(G, rgb), Vector3.Dot(B, rgb));

    /// <summary>
    /// Order matters: `a * b` applies b first, then a.
    /// </summary>
    public static ColourMatrix operator *(ColourMatrix a, ColourMatrix b)
    {
        // Columns of b, gathered because it is stored by rows; each result entry is a row of a
        // dotted with one.
        var c0 = new Vector3(b.R.X, b.G.X, b.B.X);
        var c1 = new Vector3(b.R.Y, b.G.Y, b.B.Y);
        var c2 = new Vector3(b.R.Z, b.G.Z, b.B.Z);
        return new(
            new Vector3(Vector3.Dot(a.R, c0), Vector3.Dot(a.R, c1), Vector3.Dot(a.R, c2)),
            new Vector3(Vector3.Dot(a.G, c0), Vector3.Dot(a.G, c1), Vector3.Dot(a.G, c2)),
            new Vector3(Vector3.Dot(a.B, c0), Vector3.Dot(a.B, c1), Vector3.Dot(a.B, c2)));
    }

    public static ColourMatrix operator +(ColourMatrix a, ColourMatrix b) => new(a.R + b.R, a.G + b.G, a.B + b.B);

    public static ColourMatrix operator -(ColourMatrix a, ColourMatrix b) => new(a.R - b.R, a.G - b.G, a.B - b.B);

    public static ColourMatrix operator *(float k, ColourMatrix a) => new(k * a.R, k * a.G, k * a.B);
}
