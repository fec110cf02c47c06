using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Light and life in the water: a soft light shaft from the surface (drawn additively, swaying), a
/// rising bubble and a drifting mote.</summary>
public static class SeaLightArt
{
    /// <summary>A shaft's upper half, narrow under the surface; <see cref="LightShaftLow"/> hangs below it.</summary>
    public const string LightShaft = "BG/LightShaft";

    /// <summary>A shaft's lower, wider half; drawn <see cref="ShaftHalf"/> below the upper one, the two meet seamlessly.</summary>
    public const string LightShaftLow = "BG/LightShaftLow";

    /// <summary>The two halves dimmed by the far haze's band, as where the far haze is drawn they lie behind it.</summary>
    public const string LightShaftHazed = "BG/LightShaftHazed", LightShaftLowHazed = "BG/LightShaftLowHazed";
    public const string Bubble = "BG/Bubble";
    public const string Mote = "BG/Mote";

    internal static void Register(SpriteBook book)
    {
        // Pivot at the top centre: the shaft hangs from the water line.
        // In two pieces so the narrow upper half is not drawn as a quad as wide as the foot; their margins
        // repeat the edge rows, so no line shows where they meet.
        Add(book, LightShaft, 2.0f, ShaftHalf, 0.5f, 1.0f, c => DrawShaft(c, 0f), 24, SpriteEdge.Extend);
        Add(book, LightShaftLow, 3.0f, ShaftHalf, 0.5f, 1.0f, c => DrawShaft(c, ShaftHalf), 24, SpriteEdge.Extend);
        Add(book, LightShaftHazed, 2.0f, ShaftHalf, 0.5f, 1.0f, c => DrawShaft(c, 0f, hazed: true), 24, SpriteEdge.Extend);
        Add(book, LightShaftLowHazed, 3.0f, ShaftHalf, 0.5f, 1.0f, c => DrawShaft(c, ShaftHalf, hazed: true), 24, SpriteEdge.Extend);
        Add(book, Bubble, 0.3f, 0.3f, 0.5f, 0.5f, c => Bubbles.Bubble(c, 0, 0, 0.13f));
        Add(book, Mote, 0.12f, 0.12f, 0.5f, 0.5f, c => c.FillGlow(0, 0, 0.055f, Rgba.Hex("#CFF6FF")));
    }

    /// <summary>How far a shaft reaches below the surface; below about this depth it had faded to nothing.</summary>
    private const float ShaftLength = 7.5f;

    public const float ShaftHalf = ShaftLength / 2f;

    /// <summary>Where a shaft hangs from in the world, a little above the surface (y = 2).</summary>
    public const float ShaftY = 2.05f;

    private static readonly Rgba ShaftColor = Rgba.Hex("#BFEFFF");

    /// <summary>The whole shaft, raised by <paramref name="below"/> so the piece that starts that deep is drawn.</summary>
    private static void DrawShaft(VectorCanvas c, float below, bool hazed = false)
    {
        Paint light = hazed ? HazedLight() : Paint.Linear(V(0, 0), V(0, -ShaftLength), new GradientStop(0, Palette.A(ShaftColor, 0)), new GradientStop(0.04f, Palette.A(ShaftColor, 0.03f)),
            new GradientStop(0.5f, Palette.A(ShaftColor, 0.015f)), new GradientStop(1, Palette.A(ShaftColor, 0)));
        // Wide at the bottom, narrow at the surface, brightest along its core and fading with depth.
        using (c.Push())
        {
            c.Translate(0, below);
            // Nested slices of faint light build a soft falloff from the core to the edges.
            const int slices = 14;
            for (int i = 0; i < slices; i++)
            {
                float w = 1.45f * (1 - i / (float)slices);
                c.BeginPath().MoveTo(-w * 0.28f, 0).LineTo(w * 0.28f, 0).LineTo(w, -ShaftLength).LineTo(-w, -ShaftLength).ClosePath()
                    .Fill(light);
            }
        }
    }

    /// <summary>The shaft's fall-off along its length times what the far haze leaves of it, in many short steps.</summary>
    private static Paint HazedLight()
    {
        const int steps = 48;
        var stops = new GradientStop[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            float alpha = t < 0.04f ? 0.03f * t / 0.04f : t < 0.5f ? 0.03f - (0.015f * (t - 0.04f) / 0.46f) : 0.015f * (1f - t) / 0.5f;
            float depth = (t * ShaftLength) - (ShaftY - 2f);
            stops[i] = new GradientStop(t, Palette.A(ShaftColor, alpha * (1f - SeaBackgroundArt.HazeCover(depth))));
        }

        return Paint.Linear(V(0, 0), V(0, -ShaftLength), stops);
    }
}
