using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Effects;

/// <summary>
/// A polyline through <see cref="PositionCount"/> points, its width and colour blended from start to end, with an
/// optional glow: a wider translucent line drawn under the core (beams, lightning). Points are in world space or,
/// with <see cref="SimulationSpace.Local"/>, in the node's space (then the width grows with the node's scale).
/// Disable the component to hide the line.
/// </summary>
public sealed class LineRenderer : Visual
{
    public float StartWidth = 0.1f;

    public float EndWidth = 0.1f;

    public Rgba Color = Rgba.White;

    /// <summary>The colour at the last point; null keeps <see cref="Color"/> all along.</summary>
    public Rgba? EndColor;

    public SimulationSpace Space = SimulationSpace.World;

    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Draws round dots at the points so thick bends show no notches.</summary>
    public bool RoundJoints = true;

    public bool Glow;

    /// <summary>The glow's width as a multiple of the core's.</summary>
    public float GlowWidth = 3f;

    public Rgba GlowColor = new(255, 255, 255, 70);

    public BlendMode GlowBlend = BlendMode.Additive;

    private Vector3[] points = new Vector3[8];
    private int count;

    /// <summary>How many points the line has; growing past the storage grows it (once, not every frame).</summary>
    public int PositionCount
    {
        get => count;
        set
        {
            int n = Math.Max(0, value);
            if (n > points.Length)
            {
                Array.Resize(ref points, Math.Max(n, points.Length * 2));
            }

            for (int i = count; i < n; i++)
            {
                points[i] = Vector3.Zero;
            }

            count = n;
        }
    }

    /// <summary>Sets a point; an index outside the line is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index < (uint)count)
        {
            points[index] = position;
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    /// <summary>Replaces every point at once.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    public override void Draw(DrawList list)
    {
        if (count < 2)
        {
            return;
        }

        bool local = Space == SimulationSpace.Local;
        NodeBasis basis = local ? NodeBasis.Of(Node, withScale: true) : default;
        float widthScale = local ? basis.Scale : 1f;
        if (Glow && GlowWidth > 0f)
        {
            DrawPass(list, basis, local, widthScale * GlowWidth, GlowColor.Multiply(Tint), GlowColor.Multiply(Tint), GlowBlend, joints: false);
        }

        Rgba start = Color.Multiply(Tint);
        Rgba end = (EndColor ?? Color).Multiply(Tint);
        DrawPass(list, basis, local, widthScale, start, end, Blend, RoundJoints);
    }

    private void DrawPass(DrawList list, in NodeBasis basis, bool local, float widthScale, Rgba start, Rgba end, BlendMode blend, bool joints)
    {
        float last = count - 1;
        Vector2 a = Map(basis, local, points[0]);
        for (int i = 1; i < count; i++)
        {
            Vector2 b = Map(basis, local, points[i]);
            float t = (i - 0.5f) / last;
            float width = (StartWidth + ((EndWidth - StartWidth) * t)) * widthScale;
            Rgba color = Rgba.Lerp(start, end, t);
            if (width > 0f && color.A > 0)
            {
                list.Line(a, b, width, color, blend);
                if (joints && i < count - 1)
                {
                    list.Circle(b, width * 0.5f, color, blend);
                }
            }

            a = b;
        }
    }

    private static Vector2 Map(in NodeBasis basis, bool local, Vector3 p)
        => local ? basis.Point(new Vector2(p.X, p.Y)) : new Vector2(p.X, p.Y);
}
