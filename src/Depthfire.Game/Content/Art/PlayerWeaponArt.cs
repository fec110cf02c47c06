using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The main gun's shots, drawn pointing up (the gun turns them to their heading): a white-hot tracer with a
/// dark rim, drawn normally so it reads against the light water, over a wide cyan glow drawn additively; and
/// two muzzle-flash frames that flicker at the barrel's end. The barrel is the submarine's own "GunImg" part;
/// the crosshair is the interface's.
/// </summary>
public static class PlayerWeaponArt
{
    public const string Bullet = "PlayerWeapon/MachineGunBullet";

    /// <summary>The glow under <see cref="Bullet"/>, drawn additively.</summary>
    public const string BulletGlow = "PlayerWeapon/MachineGunBulletGlow";

    /// <summary>Frames 1 and 2.</summary>
    public const string MuzzleFlash = "PlayerWeapon/MuzzleFlash";

    internal static void Register(SpriteBook book)
    {
        Add(book, Bullet, 0.22f, 0.7f, 0.5f, 0.5f, PaintBullet);
        Add(book, BulletGlow, 0.5f, 0.9f, 0.5f, 0.5f, PaintBulletGlow);
        Add(book, MuzzleFlash + 1, 0.46f, 0.58f, 0.5f, 0.2f, c => PaintFlash(c, 1f, 38f));
        Add(book, MuzzleFlash + 2, 0.46f, 0.58f, 0.5f, 0.2f, c => PaintFlash(c, 0.8f, 26f));
    }

    private static void PaintBullet(VectorCanvas c)
    {
        // A dark rim around the tracer gives it an edge on bright water; the tail thins and cools behind the head.
        Rgba rim = Rgba.Hex("#06223ACC");
        c.FillPolygon(Paint.Linear(V(0, 0.24f), V(0, -0.32f), rim, Palette.A(rim, 0)),
            V(-0.075f, 0.2f), V(0.075f, 0.2f), V(0.03f, -0.32f), V(-0.03f, -0.32f));
        c.FillEllipse(0, 0.19f, 0.08f, 0.11f, rim);
        c.FillPolygon(Paint.Linear(V(0, 0.2f), V(0, -0.3f), Rgba.Hex("#E8FFFF"), Palette.A(Palette.ShotCyan, 0)),
            V(-0.045f, 0.19f), V(0.045f, 0.19f), V(0.012f, -0.3f), V(-0.012f, -0.3f));
        c.FillEllipse(0, 0.19f, 0.055f, 0.085f, Paint.Radial(V(0, 0.2f), 0.085f, Rgba.White, Rgba.Hex("#7CF4FF")));
        c.FillEllipse(0, 0.2f, 0.03f, 0.045f, Rgba.Hex("#FFFDE8"));
    }

    private static void PaintBulletGlow(VectorCanvas c)
    {
        SoftEllipse(c, 0, 0.06f, 0.22f, 0.4f, Palette.A(Palette.ShotCyan, 0.55f));
        Glow(c, 0, 0.19f, 0.2f, Rgba.Hex("#9CF6FF"), 0.9f);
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
