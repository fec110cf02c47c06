using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

// A sprite's quad with its see-through corners cut off (see SpriteCorners): an octagon, sent as three quads so it
// batches with the other sprites.
public sealed partial class RaylibRenderer
{
    /// <param name="a">The cuts' horizontal legs at the drawn quad's corners (top-left, top-right, bottom-right, bottom-left), shares of its width.</param>
    /// <param name="b">Their vertical legs, shares of its height.</param>
    private bool DrawCut(in DrawCommand c, Texture2D page, in SpriteQuad q, Vector4 a, Vector4 b)
    {
        // The octagon's corners as shares of the quad, clockwise from the top edge's left end.
        Span<Vector2> at = stackalloc Vector2[8];
        at[0] = new Vector2(a.X, 0f);
        at[1] = new Vector2(1f - a.Y, 0f);
        at[2] = new Vector2(1f, b.Y);
        at[3] = new Vector2(1f, 1f - b.Z);
        at[4] = new Vector2(1f - a.Z, 1f);
        at[5] = new Vector2(a.W, 1f);
        at[6] = new Vector2(0f, 1f - b.W);
        at[7] = new Vector2(0f, b.X);

        float left = 1f - (0.5f * ((a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z) + (a.W * b.W)));
        Use(page.Id, c.Blend, Seen(in q) * left);

        float angle = q.Rotation * MathF.PI / 180f;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        Rectangle s = q.Source, d = q.Dest;
        bool flipX = s.Width < 0f, flipY = s.Height < 0f;
        float sw = MathF.Abs(s.Width), sh = MathF.Abs(s.Height);
        Color color = ToColor(c.Color);

        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.SetTexture(page.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);

        // Each piece in the order raylib gives a quad's corners (top-left, bottom-left, bottom-right, top-right).
        ReadOnlySpan<int> pieces = [0, 7, 2, 1, 7, 6, 3, 2, 6, 5, 4, 3];
        foreach (int i in pieces)
        {
            Vector2 f = at[i];
            float u = flipX ? 1f - f.X : f.X, v = flipY ? 1f - f.Y : f.Y;
            Rlgl.TexCoord2f((s.X + (u * sw)) / page.Width, (s.Y + (v * sh)) / page.Height);
            float lx = (f.X * d.Width) - q.Origin.X, ly = (f.Y * d.Height) - q.Origin.Y;
            Rlgl.Vertex2f(d.X + (lx * cos) - (ly * sin), d.Y + (lx * sin) + (ly * cos));
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        return true;
    }
}
