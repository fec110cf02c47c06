using System.Numerics;
using Depthfire.Engine.Graphics;
using Raylib_cs;
using BlendMode = Depthfire.Engine.Graphics.BlendMode;

namespace Depthfire.Desktop.Rendering;

// See-through rectangles over the scene (a menu's dimming, a panel, a box behind a text) are not filled: the scene
// under them is drawn through the shade shader, which gives each colour what blending the rectangles over it would.
// The window is cut into parts by the rectangles (ShadeRegions); in each part the world and the canvas up to the
// last such rectangle are drawn with the shading of the rectangles covering that part, dropping each rectangle's
// share once the list has passed it. The opaque pictures (the cards) are left out of the parts: nothing under them
// is drawn at all. The rest of the canvas is then drawn over the whole window as it is.
public sealed partial class RaylibRenderer
{
    private const int MostShades = 6;
    private const int MostParts = 96;

    // Rectangles smaller than this share of the canvas are filled as they are: the parts they cut the window into
    // (a rounded box makes about ten) cost more passes over the scene than their fill.
    private const float MinShadeShare = 0.1f;

    private readonly ShadeShader shadeShader = new();
    private readonly Shade[] shades = new Shade[MostShades];
    private readonly Rgba[] shadeColors = new Rgba[MostShades];
    private readonly PixelRect[] holes = new PixelRect[MostPictures];
    private readonly (PixelRect Rect, int Mask)[] parts = new (PixelRect, int)[MostParts];
    private bool shading;

    // The parts this frame is drawn in (none: as it is), how many shades they use, where their canvas begins and where
    // the canvas's rest does, and whether they copy a kept backdrop.
    private int partCount;
    private int shadeCount;
    private int partsFrom;
    private int partsEnd;
    private bool partsOverBackdrop;

    // The parts whose shading the window's clear already gave the clear colour (−1: none).
    private int clearedMask = -1;
    private Rectangle[] worldBounds = new Rectangle[1024];

    // True while the world is drawn in a part: commands whose bounds miss it are passed over.
    private bool culling;
    private float shadeScale = 1f;
    private Vector3 shadeOffset;

    /// <summary>On by default; off fills see-through rectangles as they are (the benchmarks and tests compare both).</summary>
    public bool ShadesThroughPanels { get; set; } = true;

    /// <summary>
    /// Finds the parts the scene is drawn in, round the opaque pictures and through the see-through rectangles over
    /// it from canvas command <paramref name="from"/> on (drawn by <see cref="DrawInParts"/>); over a kept backdrop
    /// the parts copy it instead of drawing the world. False when there is neither (draw it as it is).
    /// </summary>
    private bool PlanParts(RenderFrame frame, int from, bool overBackdrop)
    {
        ReadOnlySpan<DrawCommand> canvas = frame.Canvas.Items;
        int ns = ShadesThroughPanels ? FindShades(canvas, from) : 0;
        if (ns > 0 && !shadeShader.Ready)
        {
            ns = 0;
        }

        // Pictures under a shade are drawn in the parts, as they are; those above every shade hide what is under them.
        int end = ns > 0 ? shades[ns - 1].Index + 1 : int.MaxValue;
        int nh = 0, first = int.MaxValue;
        for (int k = 0; k < pictureCount && nh < holes.Length; k++)
        {
            KeptPicture p = pictures[k];
            if (p.Baked && !p.Opaque.IsEmpty && p.Begin >= (ns > 0 ? end : from))
            {
                holes[nh++] = p.Opaque;
                first = Math.Min(first, p.Begin);
            }
        }

        var all = new PixelRect((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        if ((ns == 0 && nh == 0) || !ShadeRegions.TryBuild(all, shades.AsSpan(0, ns), holes.AsSpan(0, nh), parts, out partCount))
        {
            partCount = 0;
            return false;
        }

        (shadeCount, partsFrom, partsEnd, partsOverBackdrop) = (ns, from, ns > 0 ? end : first, overBackdrop);
        return true;
    }

    /// <summary>
    /// The clear colour as the window's clear leaves it under the parts found: shaded as the parts covering the most
    /// pixels shade it, so that only the other parts need clearing one by one (a clear cut to a part fills it as a quad).
    /// </summary>
    private Rgba PartsClear(Rgba clear)
    {
        long most = -1;
        int mask = 0;
        for (int k = 0; k < partCount; k++)
        {
            long area = 0;
            int m = parts[k].Mask;
            for (int j = 0; j < partCount; j++)
            {
                area += parts[j].Mask == m ? (long)parts[j].Rect.Width * parts[j].Rect.Height : 0;
            }

            if (area > most)
            {
                (most, mask) = (area, m);
            }
        }

        clearedMask = mask;
        return Shaded(clear, mask);
    }

    /// <summary>
    /// Draws the scene in the parts <see cref="PlanParts"/> found, then the rest of the canvas. The window was
    /// cleared in the clear colour shaded as <see cref="clearedMask"/> says (or not at all: −1).
    /// </summary>
    private void DrawInParts(RenderFrame frame, WorldView view)
    {
        // Where each world command lands, found once: a part passes over the commands outside it at once.
        ReadOnlySpan<DrawCommand> world = partsOverBackdrop ? default : frame.World.Items;
        if (worldBounds.Length < world.Length)
        {
            worldBounds = new Rectangle[Math.Max(world.Length, worldBounds.Length * 2)];
        }

        for (int i = 0; i < world.Length && view.IsValid; i++)
        {
            worldBounds[i] = Bounds(in world[i], view, true);
        }

        for (int k = 0; k < partCount; k++)
        {
            (PixelRect r, int mask) = parts[k];
            Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
            clip = CanvasArea(r);
            DrawPart(frame, view, mask);
        }

        culling = false;
        clip = CanvasRect;
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        DrawList(frame.Canvas.Items[partsEnd..], view, false, partsEnd);
        partCount = 0;
    }

    /// <summary>The see-through rectangles of the canvas from <paramref name="from"/> on worth shading through, in list order.</summary>
    private int FindShades(ReadOnlySpan<DrawCommand> canvas, int from)
    {
        int n = 0;
        float s = box.Scale, least = MinShadeShare * box.Width * box.Height;
        var all = new PixelRect((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height);
        for (int i = from; i < canvas.Length && n < MostShades; i++)
        {
            ref readonly DrawCommand c = ref canvas[i];
            if (c.Kind != DrawKind.Rect || c.Blend != BlendMode.Alpha || c.Color.A is 0 or 255)
            {
                continue;
            }

            // The pixels whose centres the rectangle covers, as the GPU fills them.
            float x0 = MathF.Min(c.Position.X, c.Position.X + c.Size.X), x1 = MathF.Max(c.Position.X, c.Position.X + c.Size.X);
            float y0 = MathF.Min(c.Position.Y, c.Position.Y + c.Size.Y), y1 = MathF.Max(c.Position.Y, c.Position.Y + c.Size.Y);
            int left = (int)MathF.Ceiling(box.X + (x0 * s) - 0.5f), right = (int)MathF.Ceiling(box.X + (x1 * s) - 0.5f);
            int top = (int)MathF.Ceiling(box.Y + (y0 * s) - 0.5f), bottom = (int)MathF.Ceiling(box.Y + (y1 * s) - 0.5f);
            PixelRect r = new PixelRect(left, top, right - left, bottom - top).Intersect(all);
            if ((float)r.Width * r.Height < least)
            {
                continue;
            }

            shades[n] = new Shade(i, r, (int)MathF.Ceiling(MathF.Max(0f, c.Radius) * s));
            shadeColors[n++] = c.Color;
        }

        return n;
    }

    /// <summary>One part: the world (or the kept backdrop) and the canvas up to the parts' end, through the shades of <paramref name="mask"/>.</summary>
    private void DrawPart(RenderFrame frame, WorldView view, int mask)
    {
        ReadOnlySpan<DrawCommand> canvas = frame.Canvas.Items;
        int ns = shadeCount, end = partsEnd;
        if (partsOverBackdrop)
        {
            CopyBackdrop(true, mask);
        }
        else if (mask != clearedMask)
        {
            // What shows of the clear colour is shaded too.
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(ToColor(Shaded(frame.ClearColor, mask)));
        }

        if (mask != 0)
        {
            (float scale, Vector3 offset) = Shading(mask, ns);
            BeginShading(scale, offset);
        }

        if (view.IsValid && !partsOverBackdrop)
        {
            culling = true;
            DrawList(frame.World.Items, view, true);
            culling = false;
        }

        int from = partsFrom;
        for (int j = 0; j < ns; j++)
        {
            int at = shades[j].Index;
            DrawList(canvas[from..at], view, false, from);
            if ((mask & (1 << j)) != 0)
            {
                // This rectangle is in the shading so far; what comes after it lies over it.
                mask &= ~(1 << j);
                (float scale, Vector3 offset) = Shading(mask, ns);
                SetShading(scale, offset);
            }
            else
            {
                DrawList(canvas[at..(at + 1)], view, false, at);
            }

            from = at + 1;
        }

        DrawList(canvas[from..end], view, false, from);
        EndShading();
    }

    /// <summary>An opaque colour as the shades of <paramref name="mask"/> over it leave it.</summary>
    private Rgba Shaded(Rgba c, int mask)
    {
        (float scale, Vector3 offset) = Shading(mask, shadeCount);
        Vector3 v = (new Vector3(c.R, c.G, c.B) * scale / 255f) + offset;
        return new Rgba((byte)MathF.Round(v.X * 255f), (byte)MathF.Round(v.Y * 255f), (byte)MathF.Round(v.Z * 255f), 255);
    }

    /// <summary>The shading of the shades of <paramref name="mask"/> one over the other in list order: colour × scale + offset.</summary>
    private (float Scale, Vector3 Offset) Shading(int mask, int ns)
    {
        float scale = 1f;
        Vector3 offset = Vector3.Zero;
        for (int j = 0; j < ns; j++)
        {
            if ((mask & (1 << j)) != 0)
            {
                Rgba c = shadeColors[j];
                float a = c.A / 255f;
                scale *= 1f - a;
                offset = (offset * (1f - a)) + (new Vector3(c.R, c.G, c.B) * (a / 255f));
            }
        }

        return (scale, offset);
    }

    private void BeginShading(float scale, Vector3 offset)
    {
        Raylib.BeginShaderMode(shadeShader.Shader);
        shading = true;
        SetShading(scale, offset);
    }

    private void SetShading(float scale, Vector3 offset)
    {
        if (!shading)
        {
            return;
        }

        if (scale == 1f && offset == Vector3.Zero)
        {
            EndShading();
            return;
        }

        (shadeScale, shadeOffset) = (scale, offset);
        shadeShader.Set(scale, blend == BlendMode.Additive ? Vector3.Zero : offset);
    }

    private void EndShading()
    {
        if (shading)
        {
            Raylib.EndShaderMode();
            shading = false;
        }
    }
}
