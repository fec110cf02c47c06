using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The enemy machine-gun turret, barrel pointing up from its pivot (the gun turns to aim).</summary>
internal static class EnemyProjectileGunArt
{
    public static void PaintMachineGun(VectorCanvas c)
    {
        // Barrel with a cooling jacket and a muzzle brake.
        c.FillRect(-0.032f, 0.02f, 0.064f, 0.42f, Paint.Linear(V(-0.032f, 0), V(0.032f, 0), Palette.SteelDark, Palette.SteelLight));
        c.StrokeRoundRect(-0.032f, 0.02f, 0.064f, 0.42f, 0.01f, Ink * 0.8f, Palette.SteelInk);
        c.FillRoundRect(-0.05f, 0.12f, 0.1f, 0.16f, 0.02f, Paint.Linear(V(-0.05f, 0), V(0.05f, 0), Palette.SteelDark, Palette.Steel));
        c.StrokeRoundRect(-0.05f, 0.12f, 0.1f, 0.16f, 0.02f, Ink * 0.8f, Palette.SteelInk);
        for (int i = 0; i < 3; i++)
        {
            c.FillCircle(0, 0.15f + i * 0.05f, 0.012f, Palette.SteelInk);
        }

        c.FillRoundRect(-0.045f, 0.4f, 0.09f, 0.06f, 0.015f, Palette.Steel);
        c.StrokeRoundRect(-0.045f, 0.4f, 0.09f, 0.06f, 0.015f, Ink * 0.8f, Palette.SteelInk);
        c.FillRect(-0.045f, 0.42f, 0.09f, 0.015f, Palette.SteelInk);

        // Turret dome with a hostile ring.
        c.FillCircle(0, 0, 0.14f, Paint.Radial(V(-0.04f, 0.04f), 0.18f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeCircle(0, 0, 0.14f, Ink, Palette.SteelInk);
        c.StrokeCircle(0, 0, 0.095f, 0.022f, Palette.Hostile);
        c.FillCircle(0, 0, 0.05f, Palette.SteelDark);
        Sheen(c, -0.04f, 0.06f, 0.06f, 0.03f, 0.5f);
    }
}
