using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The launch skills' projectiles, all nose left (the code turns them to heading minus 180) and in the player's
/// warm white-and-cyan colours so they never read as enemy fire: a pale torpedo with a cyan motor glow, a
/// hazard-striped finned bomb, and a long white missile with an orange nose. Bomb and missile are drawn at the
/// size they are shown at divided by their spawn scale (0.4 and 0.3).
/// </summary>
public static class SkillShotArt
{
    public const string Torpedo = "Skill/Torpedo";
    public const string Bomb = "Skill/Bomb";
    public const string Missile = "Skill/Missile";
    public const string MotorGlow = "Skill/MotorGlow";

    private static readonly Rgba Shell = Rgba.Hex("#F4F1E6");
    private static readonly Rgba ShellShade = Rgba.Hex("#A9B4BE");
    private static readonly Rgba ShellInk = Rgba.Hex("#1C2A36");

    internal static void Register(SpriteBook book)
    {
        Add(book, Torpedo, 0.66f, 0.22f, 0.5f, 0.5f, PaintTorpedo);
        Add(book, Bomb, 1.3f, 0.8f, 0.5f, 0.5f, PaintBomb);
        Add(book, Missile, 2.8f, 0.9f, 0.5f, 0.5f, PaintMissile);
        Add(book, MotorGlow, 0.5f, 0.5f, 0.5f, 0.5f, c => Glow(c, 0, 0, 0.24f, Palette.ShotCyan, 1f));
    }

    private static Paint Cylinder(float half, Rgba edge, Rgba mid, Rgba light)
        => Paint.Linear(new Vector2(0, half), new Vector2(0, -half),
            new GradientStop(0, edge), new GradientStop(0.35f, mid), new GradientStop(0.55f, light),
            new GradientStop(0.75f, mid), new GradientStop(1, edge));

    /// <summary>A round-nosed shell pointing left: nose to shoulder a curve, straight to the tail, a taper to its end.</summary>
    private static void ShellPath(VectorCanvas c, float nose, float shoulder, float tail, float end, float half, float endHalf)
    {
        float c1 = nose + ((shoulder - nose) * 0.25f);
        float c2 = nose + ((shoulder - nose) * 0.6f);
        c.MoveTo(nose, 0);
        c.CubicTo(c1, half * 0.8f, c2, half, shoulder, half);
        c.LineTo(tail, half);
        c.LineTo(end, endHalf);
        c.LineTo(end, -endHalf);
        c.LineTo(tail, -half);
        c.LineTo(shoulder, -half);
        c.CubicTo(c2, -half, c1, -half * 0.8f, nose, 0);
        c.ClosePath();
    }

    private static void PaintTorpedo(VectorCanvas c)
    {
        // Tail fins first, then the body over them, a brass band and a glowing cyan nose cap.
        foreach (float sy in new[] { 1f, -1f })
        {
            c.FillPolygon(Palette.HullShade, V(0.17f, 0.03f * sy), V(0.3f, 0.1f * sy), V(0.33f, 0.1f * sy), V(0.3f, 0.02f * sy));
        }

        c.BeginPath();
        ShellPath(c, -0.31f, -0.2f, 0.24f, 0.3f, 0.06f, 0.03f);
        c.Fill(Cylinder(0.06f, ShellShade, Shell, Rgba.White));
        c.Stroke(ShellInk, Ink * 0.7f);
        c.FillRect(0.05f, -0.058f, 0.05f, 0.116f, Palette.Hull);
        c.FillEllipse(-0.26f, 0, 0.045f, 0.04f, Paint.Radial(V(-0.27f, 0.01f), 0.05f, Rgba.White, Palette.A(Palette.Glass, 0.9f)));
    }

    private static void PaintBomb(VectorCanvas c)
    {
        // A fat teardrop nose left, a box tail with four fins, two hazard bands.
        foreach (float sy in new[] { 1f, -1f })
        {
            c.BeginPath();
            c.MoveTo(0.22f, 0.08f * sy);
            c.LineTo(0.55f, 0.34f * sy);
            c.LineTo(0.63f, 0.34f * sy);
            c.LineTo(0.56f, 0.06f * sy);
            c.ClosePath();
            c.Fill(Paint.Linear(V(0.2f, 0), V(0.6f, 0.3f * sy), Palette.SteelLight, Palette.SteelDark));
            c.Stroke(Palette.SteelInk, Ink * 2f);
        }

        Action<VectorCanvas> body = p =>
        {
            p.MoveTo(-0.6f, 0);
            p.CubicTo(-0.6f, 0.2f, -0.45f, 0.27f, -0.2f, 0.27f);
            p.CubicTo(0.1f, 0.27f, 0.35f, 0.14f, 0.5f, 0.1f);
            p.LineTo(0.5f, -0.1f);
            p.CubicTo(0.35f, -0.14f, 0.1f, -0.27f, -0.2f, -0.27f);
            p.CubicTo(-0.45f, -0.27f, -0.6f, -0.2f, -0.6f, 0);
            p.ClosePath();
        };
        c.BeginPath();
        body(c);
        c.Fill(Cylinder(0.27f, Palette.SteelDark, Palette.Steel, Palette.SteelLight));
        Inside(c, body, () =>
        {
            for (int i = 0; i < 5; i++)
            {
                float x = -0.2f + (i * 0.09f);
                c.FillPolygon(i % 2 == 0 ? Palette.Hazard : Palette.SteelInk, V(x, -0.3f), V(x + 0.09f, -0.3f), V(x + 0.13f, 0.3f), V(x + 0.04f, 0.3f));
            }
        });
        c.BeginPath();
        body(c);
        c.Stroke(Palette.SteelInk, Ink * 2.2f);
        Sheen(c, -0.3f, 0.12f, 0.18f, 0.06f, 0.5f);
    }

    private static void PaintMissile(VectorCanvas c)
    {
        // Long white body, orange warhead at the left, swept fins at the right, a motor nozzle.
        foreach (float sy in new[] { 1f, -1f })
        {
            c.BeginPath();
            c.MoveTo(0.6f, 0.1f * sy);
            c.LineTo(1.05f, 0.4f * sy);
            c.LineTo(1.2f, 0.4f * sy);
            c.LineTo(1.15f, 0.08f * sy);
            c.ClosePath();
            c.Fill(Paint.Linear(V(0.6f, 0), V(1.2f, 0.4f * sy), Palette.Hull, Palette.HullShade));
            c.Stroke(ShellInk, Ink * 2.5f);
        }

        Action<VectorCanvas> body = p => ShellPath(p, -1.35f, -0.8f, 1.2f, 1.3f, 0.16f, 0.1f);
        c.BeginPath();
        body(c);
        c.Fill(Cylinder(0.16f, ShellShade, Shell, Rgba.White));
        Inside(c, body, () => c.FillRect(-1.4f, -0.2f, 0.65f, 0.4f, Cylinder(0.16f, Palette.FireDeep, Palette.Fire, Palette.FireHot)));
        c.BeginPath();
        body(c);
        c.Stroke(ShellInk, Ink * 2.5f);
        c.FillRect(0.2f, -0.16f, 0.08f, 0.32f, Palette.Hull);
        c.FillRect(0.36f, -0.16f, 0.08f, 0.32f, Palette.Hull);
    }
}
