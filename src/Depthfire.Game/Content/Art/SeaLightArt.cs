using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Light and life in the water: a soft light shaft from the surface (drawn additively, swaying), a
/// rising bubble and a drifting mote.</summary>
public static class SeaLightArt
{
    public const string LightShaft = "BG/LightShaft";
    public const string Bubble = "BG/Bubble";
    public const string Mote = "BG/Mote";

    internal static void Register(SpriteBook book)
    {
        // Pivot at the top centre: the shaft hangs from the water line.
        Add(book, LightShaft, 3.0f, 9.0f, 0.5f, 1.0f, DrawShaft, 24);
        Add(book, Bubble, 0.3f, 0.3f, 0.5f, 0.5f, c => Bubbles.Bubble(c, 0, 0, 0.13f));
        Add(book, Mote, 0.12f, 0.12f, 0.5f, 0.5f, c => c.FillGlow(0, 0, 0.055f, Rgba.Hex("#CFF6FF")));
    }

    private static void DrawShaft(VectorCanvas c)
    {
        // Wide at the bottom, narrow at the surface, brightest along its core and fading with depth.
        using (c.Push())
        {
            // Nested slices of faint light build a soft falloff from the core to the edges.
            const int slices = 14;
            for (int i = 0; i < slices; i++)
            {
                float w = 1.45f * (1 - i / (float)slices);
                c.BeginPath().MoveTo(-w * 0.28f, 0).LineTo(w * 0.28f, 0).LineTo(w, -9f).LineTo(-w, -9f).ClosePath()
                    .Fill(Paint.Linear(V(0, 0), V(0, -9f), new GradientStop(0, Palette.A(Rgba.Hex("#BFEFFF"), 0)), new GradientStop(0.04f, Palette.A(Rgba.Hex("#BFEFFF"), 0.03f)),
                        new GradientStop(0.5f, Palette.A(Rgba.Hex("#BFEFFF"), 0.015f)), new GradientStop(1, Palette.A(Rgba.Hex("#BFEFFF"), 0))));
            }
        }
    }
}
