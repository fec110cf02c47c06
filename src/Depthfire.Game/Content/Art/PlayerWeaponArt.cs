using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The main gun's shots: a short cyan-white streak, drawn pointing up (the gun turns it to its heading), and
/// two muzzle-flash frames that flicker at the barrel's end. The barrel is the submarine's own "GunImg" part;
/// the crosshair is the interface's.
/// </summary>
public static class PlayerWeaponArt
{
    public const string Bullet = "PlayerWeapon/MachineGunBullet";

    /// <summary>Frames 1 and 2.</summary>
    public const string MuzzleFlash = "PlayerWeapon/MuzzleFlash";

    internal static void Register(SpriteBook book)
    {
        Add(book, Bullet, 0.26f, 0.64f, 0.5f, 0.5f, PaintBullet);
        Add(book, MuzzleFlash + 1, 0.46f, 0.58f, 0.5f, 0.2f, c => PaintFlash(c, 1f, 38f));
        Add(book, MuzzleFlash + 2, 0.46f, 0.58f, 0.5f, 0.2f, c => PaintFlash(c, 0.8f, 26f));
    }

    private static void PaintBullet(VectorCanvas c)
    {
        // Halo, then a tail that thins and cools behind a white-hot head.
        SoftEllipse(c, 0, 0.02f, 0.11f, 0.29f, Palette.A(Palette.ShotCyan, 0.45f));
        c.FillPolygon(Paint.Linear(V(0, 0.2f), V(0, -0.27f), Rgba.White, Palette.A(Palette.WaterBlue, 0)),
            V(-0.045f, 0.17f), V(0.045f, 0.17f), V(0.012f, -0.27f), V(-0.012f, -0.27f));
        c.FillEllipse(0, 0.16f, 0.05f, 0.075f, Paint.Radial(V(0, 0.17f), 0.075f, Rgba.White, Palette.A(Palette.ShotCyan, 0.9f)));
        c.FillEllipse(0, 0.17f, 0.025f, 0.04f, Rgba.White);
    }

    /// <summary>A star of flame spikes from the muzzle at the origin, the long one straight up the barrel's line.</summary>
    private static void PaintFlash(VectorCanvas c, float reach, float spread)
    {
        Glow(c, 0, 0.05f, 0.16f, Palette.ShotCyan, 0.9f);
        (float Angle, float Length, float Width)[] spikes =
        [
            (0f, 0.4f, 0.06f),
            (-spread, 0.22f, 0.045f),
            (spread, 0.22f, 0.045f),
            (-80f, 0.1f, 0.03f),
            (80f, 0.1f, 0.03f),
        ];
        foreach ((float angle, float length, float width) in spikes)
        {
            using (c.Push())
            {
                c.Rotate(angle);
                float l = length * reach;
                c.FillPolygon(Paint.Linear(V(0, 0), V(0, l), Rgba.White, Palette.A(Palette.ShotCyan, 0.15f)),
                    V(-width, 0.02f), V(0, l), V(width, 0.02f), V(0, -0.02f));
            }
        }

        c.FillCircle(0, 0.03f, 0.045f, Paint.Radial(V(0, 0.03f), 0.045f, Rgba.White, Palette.A(Palette.ShotCyan, 0.5f)));
    }
}
