/*
 * Composes one fixed still of a battle, built from baked sprites, for looking at the art together.
 * Render owns the canvas and passes it with the baked art to Strip, Craft and Hud, which draw into
 * it and return nothing. Call order is the layering: backdrop first, then craft and effects, then
 * the water line and near kelp, with the HUD last. Scene positions are world units that go through
 * Screen, while Hud works directly in pixels.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.ArtPreview;

/// <summary>
/// A mock battle frame at 1280 × 720 with the camera on the field's centre (64 px a unit): sky, sea, the
/// parallax strips (shifted so their seams show), light shafts, craft, effects, and the HUD pieces on top.
/// </summary>
internal static class SceneView
{
    private const float Ppu = Baked.ScreenPpu;

    /// <summary>
    /// World (0, 0) lands on pixel (640, 360), and y is subtracted because world y points up while
    /// pixel y points down. At 64 pixels a unit the frame shows x from -10 to 10 and y from -5.625
    /// to 5.625, so anything beyond that is cropped.
    /// </summary>
    private static Vector2 Screen(float x, float y) => new(640 + x * Ppu, 360 - y * Ppu);

    public static RgbaImage Render(Baked b)
    {
        var c = new Compositor(1280, 720, Rgba.Hex("#0E4D7A"));
        Strip(b, c, SkyArt.Sky, 2f, 0.3f);
        b.Draw(c, SkyArt.Cloud + 1, Screen(-5, 4.2f));
        b.Draw(c, SkyArt.Cloud + 3, Screen(6, 4.9f), 0.8f);
        b.Draw(c, SkyArt.Cloud + 2, Screen(1, 3.4f), 0.7f, alpha: 0.9f);
        // The sea spans y from -6.5 to 2, its top meeting the bottom of the sky strip at 2. Change
        // either number and a gap or overlap appears at the horizon.
        b.DrawArea(c, SeaBackgroundArt.SeaGradient, Screen(-15, -6.5f), new Vector2(30 * Ppu, 8.5f * Ppu));
        Strip(b, c, SeaBackgroundArt.FarHaze, -6.5f, 7.3f);
        foreach ((float x, float a) in new[] { (-7f, 0.9f), (-1.5f, 0.6f), (5f, 0.8f) })
        {
            b.Draw(c, SeaLightArt.LightShaft, Screen(x, 2f), 1, x * 0.8f, a, additive: true);
        }

        Strip(b, c, SeaBackgroundArt.Rocks, -6.5f, 11.1f);
        Strip(b, c, SeaBackgroundArt.Floor, -6.5f, 4.4f);

        foreach ((float x, float y) in new[] { (-6.5f, -4f), (-6.2f, -3.2f), (-6.8f, -2.1f), (8.7f, -1f), (8.4f, 0.2f) })
        {
            // The remainder keeps the sign of x + y, so sizes fall on both sides of 1: 7.7 gives
            // about 1.2, while -9.4 gives about 0.6.
            b.Draw(c, SeaLightArt.Bubble, Screen(x, y), 1 + (x + y) % 0.5f);
        }

        foreach ((float x, float y) in new[] { (-3f, 1f), (2f, -1.5f), (6f, -3.5f), (-8f, 0f), (0.5f, 1.4f), (7.5f, 1.2f) })
        {
            b.Draw(c, SeaLightArt.Mote, Screen(x, y), 1, alpha: 0.7f, additive: true);
        }

        Craft(b, c, "Submarrine01", -4.5f, -1f);
        b.Draw(c, PlayerSubArt.Spray, Screen(-3.2f, -1f), 0.8f, alpha: 0.7f);
        b.Draw(c, PlayerSubArt.Spray, Screen(-2.85f, -0.9f), 0.5f, alpha: 0.5f);
        b.Draw(c, HunterSubArt.Name, Screen(5.5f, 0.6f));
        Craft(b, c, "ENSBM02", 6.5f, -2.6f, true);
        Craft(b, c, "ENSBM03", 1.2f, -3.4f);
        b.Draw(c, FrogmanArt.Sink, Screen(-8.2f, -3.6f), mirror: true);
        Craft(b, c, "ENCrab01", 2.5f, -5.3f);
        Craft(b, c, "ENRobFish01", 0.5f, -0.6f);
        Craft(b, c, "ENHLC01", 4.2f, 4.1f);

        // Shots and hits: an explosion under the hunter, a splash on the fish.
        b.Draw(c, WaterExplosionArt.Flash, Screen(3.0f, 0.9f), 0.8f, additive: true);
        b.Draw(c, WaterExplosionArt.Ring, Screen(3.0f, 0.9f), 0.9f, alpha: 0.8f);
        foreach ((float x, float y, float s) in new[] { (3.5f, 1.3f, 0.8f), (2.6f, 1.4f, 0.6f), (3.3f, 0.4f, 0.5f), (2.7f, 0.6f, 1f) })
        {
            b.Draw(c, WaterExplosionArt.Bubble, Screen(x, y), s);
        }

        b.Draw(c, WaterExplosionArt.Debris, Screen(3.7f, 0.7f), 1, 30);
        b.Draw(c, HitEffectsArt.SplashBlue, Screen(-0.1f, -0.4f), 0.8f);
        b.Draw(c, AirExplosionArt.Fireball, Screen(-2f, 4.5f), 1.1f);
        b.Draw(c, AirExplosionArt.Smoke, Screen(-1.6f, 5.1f), 0.8f, alpha: 0.7f);
        b.Draw(c, AirExplosionArt.Spark, Screen(-1.2f, 4.8f), 1, 30, additive: true);
        b.Draw(c, AirExplosionArt.Spark, Screen(-2.8f, 4.9f), 0.8f, 150, additive: true);

        // The bottom works out at 1.505, just below the sea's top edge at 2. Drawing it this late
        // puts it over craft and effects.
        Strip(b, c, SkyArt.WaterLine, 2f - 0.55f * 0.9f, 9.7f);
        Strip(b, c, SeaBackgroundArt.NearKelp, -6.5f, 3.1f);
        Hud(b, c);
        return c.ToImage();
    }

    /// <summary>Draws a tiling strip with its bottom at world y, scrolled by <paramref name="shift"/> units, twice.</summary>
    private static void Strip(Baked b, Compositor c, string name, float bottom, float shift)
    {
        SpriteDef d = b.Def(name);
        for (int k = -1; k <= 1; k++)
        {
            // Copies sit one sprite width apart. With a shift of 11.1 the middle one starts at
            // -26.1, so two widths must total at least 36.1 units to reach the right edge at 10.
            float x0 = -15 - shift + k * d.Width;
            b.DrawArea(c, name, Screen(x0, bottom), new Vector2(d.Width * Ppu, d.Height * Ppu));
        }
    }

    /// <summary>
    /// Looks the assembly up by exact name and draws the first match; a name that matches nothing
    /// draws nothing and raises no error.
    /// </summary>
    private static void Craft(Baked b, Compositor c, string assembly, float x, float y, bool mirror = false)
    {
        foreach (SpriteAssembly a in GameArt.Assemblies())
        {
            if (a.Name == assembly)
            {
                CraftSheet.DrawAssembly(b, c, a, Screen(x, y), Ppu, 1, mirror);
                return;
            }
        }
    }

    private static void Hud(Baked b, Compositor c)
    {
        // Checked before any drawing, so if one of these sprites is absent the frame has no HUD at
        // all.
        foreach (string name in new[] { "UI/HeadIcon", "UI/Pause", "UI/JoystickBase" })
        {
            if (b.Book.Find(name) < 0)
            {
                return;
            }
        }

        b.Draw(c, "UI/HeadIcon", new Vector2(60, 56));
        for (int i = 0; i < 7; i++)
        {
            b.Draw(c, "UI/HpPip", new Vector2(118 + i * 20, 46));
        }

        for (int i = 0; i < 3; i++)
        {
            b.Draw(c, "UI/HpPip", new Vector2(118 + i * 20, 68), alpha: 1);
        }

        b.Draw(c, "UI/Pause", new Vector2(1220, 56));
        b.Draw(c, "UI/JoystickBase", new Vector2(150, 580));
        // Offset 30 right and 20 up from its base, so this stick looks pushed, while the right one
        // rests centred.
        b.Draw(c, "UI/JoystickKnob", new Vector2(180, 560));
        b.Draw(c, "UI/JoystickBase", new Vector2(1130, 580));
        b.Draw(c, "UI/JoystickKnob", new Vector2(1130, 580));
        b.Draw(c, "UI/Crosshair", new Vector2(760, 320));
    }
}
