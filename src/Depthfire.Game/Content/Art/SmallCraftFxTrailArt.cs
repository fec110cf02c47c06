using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The small craft's moving effects: the glowing wake behind a shot, the helicopter's rotor downdraft and the
/// spiral shine that runs along the robot fish's drill. Drawn white where the visual tints them.
/// </summary>
public static class SmallCraftFxTrailArt
{
    /// <summary>A soft streak trailing to the right of its pivot (behind a left-pointing shot).</summary>
    public const string Wake = "SmallCraftFx/Wake";

    /// <summary>A faint vertical air streak.</summary>
    public const string RotorWash = "SmallCraftFx/RotorWash";

    /// <summary>Three frames of the drill's spiral shine; the drill turns as they cycle.</summary>
    public static readonly string[] DrillSpin = ["SmallCraftFx/DrillSpin0", "SmallCraftFx/DrillSpin1", "SmallCraftFx/DrillSpin2"];

    /// <summary>The drill's cone, as the robot fish's drill art has it: base at the pivot, tip 0.62 ahead.</summary>
    private const float ConeLength = 0.62f;
    private const float ConeHalfHeight = 0.14f;

    public static void Register(SpriteBook book)
    {
        Add(book, Wake, 1.0f, 0.36f, 0.05f, 0.5f, DrawWake, 64);
        Add(book, RotorWash, 0.2f, 0.8f, 0.5f, 1f, DrawWash, 64);
        for (int i = 0; i < DrillSpin.Length; i++)
        {
            float phase = i / (float)DrillSpin.Length;
            Add(book, DrillSpin[i], 0.7f, 0.34f, 0.95f, 0.5f, c => DrawSpin(c, phase));
        }
    }

    private static void DrawWake(VectorCanvas c)
    {
        // A teardrop of light, brightest at the nozzle and thinning out behind.
        c.FillPolygon(Paint.Linear(V(0, 0), V(0.9f, 0), Palette.A(Rgba.White, 0.85f), Palette.A(Rgba.White, 0)),
            V(0, 0.1f), V(0.9f, 0.02f), V(0.9f, -0.02f), V(0, -0.1f));
        SoftEllipse(c, 0.02f, 0, 0.12f, 0.12f, Rgba.White, 0.3f);
    }

    private static void DrawWash(VectorCanvas c)
    {
        c.FillPolygon(Paint.Vertical(0, -0.78f, Palette.A(Rgba.White, 0.7f), Palette.A(Rgba.White, 0)),
            V(-0.03f, 0), V(0.03f, 0), V(0.015f, -0.78f), V(-0.015f, -0.78f));
    }

    private static void DrawSpin(VectorCanvas c, float phase)
    {
        static void Cone(VectorCanvas c) => c.MoveTo(0f, ConeHalfHeight).LineTo(-ConeLength, 0f).LineTo(0f, -ConeHalfHeight).ClosePath();
        Inside(c, Cone, () =>
        {
            // Bright slanted bands a flute apart, moved on by a third of a flute per frame.
            const float pitch = 0.1f;
            for (int i = -1; i < 8; i++)
            {
                float x = -(i + phase) * pitch;
                c.FillPolygon(Palette.A(Rgba.White, 0.55f), V(x, 0.16f), V(x - 0.03f, 0.16f), V(x - 0.12f, -0.16f), V(x - 0.09f, -0.16f));
            }

            c.FillRect(-ConeLength, -ConeHalfHeight, ConeLength, 0.04f, Palette.A(Palette.SteelInk, 0.25f));
        });
    }
}
