/*
 * Paints the robot fish, facing left, as five sprites and arranges them in three poses. Register
 * gives the SpriteBook each part's size, pivot and painter; Assemblies refers to the same names
 * and sets the order, offsets and jaw angle for rest, cannon and ram. The metal outlines of body,
 * tail, fin and jaw go through Chrome, which shades and inks them alike, and Inside then confines
 * the details to an outline. The jaw, cannon and drill pivot at their own origins, so their
 * position fields must keep matching the mouth in BodyPath.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// "ENRobFish01", the robot fish: a chrome body with cyan eyes and a hinged lower jaw ("Body/Mouth", which
/// turns 60 degrees to open for the cannon and 90 for the drill), a cannon that shows in the open mouth, a drill
/// for the ram and a rush streak behind it.
/// </summary>
public static class RobotFishArt
{
    public const string Body = "ENRobFish01/Body";
    public const string Mouth = "ENRobFish01/Mouth";
    public const string Cannon = "ENRobFish01/Cannon";
    public const string Driller = "ENRobFish01/Driller";
    public const string Rush = "ENRobFish01/Rush";

    /// <summary>
    /// The hinge, close to the inner corner of the mouth at (−0.44, −0.12) in BodyPath. Closed, the
    /// jaw's tip comes to (−0.42 − 0.38, −0.1 + 0.035) = (−0.8, −0.065), right under the snout.
    /// </summary>
    public static readonly Vector2 MouthPos = new(-0.42f, -0.1f);
    public static readonly Vector2 CannonPos = new(-0.5f, -0.06f);
    public static readonly Vector2 DrillerPos = new(-0.7f, -0.04f);
    public static readonly Vector2 RushPos = new(0.55f, 0.0f);

    internal static void Register(SpriteBook book)
    {
        // Size, then pivot as a fraction from the bottom-left. The body covers x −0.85 to 0.95 and
        // y −0.43 to 0.51, about 0.05 beyond the outlines on each side.
        Add(book, Body, 1.8f, 0.94f, 0.472f, 0.457f, DrawBody);
        Add(book, Mouth, 0.5f, 0.22f, 0.88f, 0.6f, DrawMouth);
        Add(book, Cannon, 0.71f, 0.37f, 0.746f, 0.54f, DrawCannon);
        Add(book, Driller, 0.77f, 0.4f, 0.87f, 0.5f, DrawDriller);
        Add(book, Rush, 2.4f, 1.0f, 0.08f, 0.5f, DrawRush);
    }

    /// <summary>
    /// The order of parts decides what covers what. The cannon comes before the body, so the upper
    /// jaw overlaps its barrel while the muzzle, at x −0.9, clears the snout at −0.8. The drill
    /// comes last, in front of the jaw, and the rush streak first, behind everything.
    /// </summary>
    public static IEnumerable<SpriteAssembly> Assemblies()
    {
        yield return new SpriteAssembly("ENRobFish01", [new(Body, Vector2.Zero), new(Mouth, MouthPos)]);
        yield return new SpriteAssembly("ENRobFish01 cannon (mouth 60)", [new(Cannon, CannonPos), new(Body, Vector2.Zero), new(Mouth, MouthPos, 60f)]);
        yield return new SpriteAssembly("ENRobFish01 ram (mouth 90)",
            [new(Rush, RushPos), new(Body, Vector2.Zero), new(Mouth, MouthPos, 90f), new(Driller, DrillerPos)]);
    }

    /// <summary>
    /// Fills and inks the outline that path adds. The stops run from y1, the top, down to y0, so
    /// those two should match the outline's real height or the bands slip. For the body, −0.3 to
    /// 0.34, the dark line at 0.5 falls on y 0.02.
    /// </summary>
    private static void Chrome(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
    {
        c.BeginPath();
        path(c);
        // Chrome: bright sky band, dark horizon line, light again below.
        c.Fill(Paint.Linear(V(0, y1), V(0, y0),
            new GradientStop(0, Rgba.Hex("#F4FAFF")), new GradientStop(0.35f, Palette.Chrome), new GradientStop(0.5f, Palette.ChromeDark),
            new GradientStop(0.62f, Rgba.Hex("#A8B6C4")), new GradientStop(1, Rgba.Hex("#3A4654"))));
        c.Stroke(Palette.SteelInk, ink);
    }

    /// <summary>
    /// The straight edge from (−0.44, −0.12) to (−0.8, −0.06) is the underside of the upper jaw;
    /// the space below it belongs to the separate jaw part.
    /// </summary>
    private static void BodyPath(VectorCanvas c)
    {
        c.MoveTo(-0.8f, 0.02f);
        c.CubicTo(-0.7f, 0.22f, -0.4f, 0.34f, -0.05f, 0.33f);
        c.CubicTo(0.3f, 0.32f, 0.5f, 0.16f, 0.6f, 0.05f);
        c.LineTo(0.6f, -0.07f);
        c.CubicTo(0.48f, -0.2f, 0.25f, -0.3f, -0.05f, -0.3f);
        c.CubicTo(-0.25f, -0.3f, -0.38f, -0.22f, -0.44f, -0.12f);
        c.LineTo(-0.8f, -0.06f);
        c.ClosePath();
    }

    /// <summary>
    /// Starts at x 0.55, inside the body's blunt end at 0.6, so the body painted later hides the
    /// root.
    /// </summary>
    private static void TailPath(VectorCanvas c)
    {
        c.MoveTo(0.55f, 0.02f);
        c.CubicTo(0.7f, 0.12f, 0.82f, 0.3f, 0.9f, 0.4f);
        c.CubicTo(0.88f, 0.2f, 0.84f, 0.04f, 0.8f, -0.02f);
        c.CubicTo(0.84f, -0.1f, 0.88f, -0.24f, 0.9f, -0.38f);
        c.CubicTo(0.8f, -0.28f, 0.68f, -0.14f, 0.55f, -0.06f);
        c.ClosePath();
    }

    private static void DorsalPath(VectorCanvas c)
    {
        c.MoveTo(-0.2f, 0.3f);
        c.LineTo(0.05f, 0.46f);
        c.LineTo(0.28f, 0.44f);
        c.LineTo(0.3f, 0.22f);
        c.ClosePath();
    }

    private static void DrawBody(VectorCanvas c)
    {
        Chrome(c, TailPath, -0.38f, 0.4f);
        Inside(c, TailPath, () =>
        {
            for (int i = 0; i < 4; i++)
            {
                // Fin rays fan out from one point to y −0.36, −0.12, 0.12 and 0.36, overrunning
                // the tail, with Inside to trim them.
                c.StrokeLine(0.6f, -0.02f, 0.92f, -0.36f + i * 0.24f, 0.012f, Palette.A(Palette.SteelInk, 0.5f));
            }
        });
        Chrome(c, DorsalPath, 0.22f, 0.46f);
        Inside(c, DorsalPath, () => c.FillRect(-0.3f, 0.38f, 0.7f, 0.03f, Palette.Hostile));

        // Throat: dark, glowing faintly, shown when the jaw drops.
        c.FillPolygon(Rgba.Hex("#1A0C10"), V(-0.76f, -0.07f), V(-0.43f, -0.11f), V(-0.43f, -0.18f), V(-0.62f, -0.18f));

        // Painted after the tail, dorsal fin and throat, because it covers the roots of the fins
        // and the throat's upper edge.
        Chrome(c, BodyPath, -0.3f, 0.34f, Ink * 1.1f);
        Inside(c, BodyPath, () =>
        {
            // Gill plates and scale seams.
            for (int i = 0; i < 3; i++)
            {
                float x = -0.32f + i * 0.07f;
                c.BeginPath().MoveTo(x, 0.26f).QuadTo(x + 0.07f, 0.0f, x, -0.26f).Stroke(Palette.A(Palette.SteelInk, 0.65f), 0.018f);
            }

            for (int i = 0; i < 4; i++)
            {
                float x = 0.0f + i * 0.14f;
                c.BeginPath().MoveTo(x, 0.3f).QuadTo(x + 0.05f, 0.0f, x, -0.3f).Stroke(Palette.A(Palette.SteelInk, 0.3f), 0.012f);
            }

            c.FillRect(-0.3f, -0.03f, 0.95f, 0.03f, Palette.A(Palette.Hostile, 0.85f));
            Sheen(c, -0.2f, 0.24f, 0.4f, 0.04f, 0.6f);
        });
        // Teeth on the upper jaw.
        for (int i = 0; i < 4; i++)
        {
            float x = -0.76f + i * 0.08f;
            // Each tooth sits 0.016 lower than the last to follow the slope of the jaw line: the
            // fourth starts at y −0.04 − 0.048 = −0.088. The bases lie above the jaw's edge, so no
            // gap shows.
            c.FillPolygon(Rgba.White, V(x, -0.04f - i * 0.016f), V(x + 0.05f, -0.05f - i * 0.016f), V(x + 0.025f, -0.11f - i * 0.016f));
        }

        // The cyan eye.
        c.FillCircle(-0.5f, 0.12f, 0.085f, Palette.SteelInk);
        c.FillCircle(-0.5f, 0.12f, 0.065f, Paint.Radial(V(-0.52f, 0.14f), 0.07f, Rgba.White, Palette.EnemyEye));
        Glow(c, -0.5f, 0.12f, 0.2f, Palette.EnemyEye, 0.6f);
        // The pupil goes on after the glow, which would otherwise wash it out, and sits 0.02
        // forward of the eye's centre.
        c.FillCircle(-0.52f, 0.12f, 0.022f, Palette.SteelInk);
        c.StrokeCircle(-0.5f, 0.12f, 0.085f, Ink * 0.6f, Palette.ChromeDark);
        Rivets(c, 0.05f, 0.45f, 0.16f, 4, 0.012f, Palette.ChromeDark);
    }

    private static void DrawMouth(VectorCanvas c)
    {
        // Lower jaw, hinged at the origin, reaching forward (left).
        static void Jaw(VectorCanvas c)
        {
            c.MoveTo(0.03f, 0.02f);
            c.LineTo(-0.38f, 0.035f);
            c.CubicTo(-0.4f, -0.02f, -0.3f, -0.1f, -0.12f, -0.1f);
            c.CubicTo(-0.02f, -0.1f, 0.04f, -0.06f, 0.03f, 0.02f);
            c.ClosePath();
        }

        // Teeth come before the jaw, so the chrome covers their bases at y 0.02 and only the
        // points, up to 0.08, stand out.
        for (int i = 0; i < 3; i++)
        {
            float x = -0.34f + i * 0.09f;
            c.FillPolygon(Rgba.White, V(x, 0.02f), V(x + 0.05f, 0.02f), V(x + 0.025f, 0.08f));
        }

        Chrome(c, Jaw, -0.1f, 0.035f);
        c.FillCircle(0, 0, 0.03f, Palette.SteelDark);
        c.StrokeCircle(0, 0, 0.03f, Ink * 0.5f, Palette.SteelInk);
    }

    private static void DrawCannon(VectorCanvas c)
    {
        // The throat behind the barrel, so the open mouth reads as a dark glowing cavity.
        c.FillPolygon(Rgba.Hex("#240C12"), V(0.1f, 0.06f), V(-0.3f, 0.0f), V(-0.22f, -0.09f), V(0.1f, -0.09f));
        // Laid down before the barrel so that it lights the throat and not the steel; the muzzle's
        // own glow follows after the metal.
        Glow(c, 0.0f, -0.02f, 0.16f, Palette.HostileGlow, 0.5f);
        c.FillRoundRect(-0.35f, -0.045f, 0.42f, 0.09f, 0.02f, Paint.Vertical(0.045f, -0.045f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(-0.35f, -0.045f, 0.42f, 0.09f, 0.02f, Ink * 0.7f, Palette.SteelInk);
        c.FillRoundRect(-0.4f, -0.06f, 0.08f, 0.12f, 0.02f, Palette.SteelDark);
        c.StrokeRoundRect(-0.4f, -0.06f, 0.08f, 0.12f, 0.02f, Ink * 0.6f, Palette.SteelInk);
        Glow(c, -0.4f, 0, 0.1f, Palette.Magenta, 0.7f);
        c.FillEllipse(-0.4f, 0, 0.015f, 0.035f, Rgba.Hex("#FFC8F0"));
    }

    private static void DrawDriller(VectorCanvas c)
    {
        // A drill cone pointing forward with a spiral flute; its base (the pivot) sits in the mouth.
        static void Cone(VectorCanvas c) => c.MoveTo(0.0f, 0.14f).LineTo(-0.62f, 0.0f).LineTo(0.0f, -0.14f).ClosePath();
        c.BeginPath();
        Cone(c);
        c.Fill(Paint.Vertical(0.14f, -0.14f, Palette.Chrome, Palette.ChromeDark)).Stroke(Palette.SteelInk, Ink);
        Inside(c, Cone, () =>
        {
            for (int i = 0; i < 6; i++)
            {
                float x = -0.05f - i * 0.1f;
                c.StrokeLine(x, 0.16f, x - 0.09f, -0.16f, 0.025f, Palette.A(Palette.SteelInk, 0.7f));
                c.StrokeLine(x - 0.02f, 0.16f, x - 0.11f, -0.16f, 0.01f, Palette.A(Rgba.White, 0.6f));
            }
        });
        c.FillRoundRect(-0.02f, -0.15f, 0.08f, 0.3f, 0.02f, Palette.SteelDark);
        c.StrokeRoundRect(-0.02f, -0.15f, 0.08f, 0.3f, 0.02f, Ink * 0.6f, Palette.SteelInk);
    }

    private static void DrawRush(VectorCanvas c)
    {
        // Speed lines and churned water trailing behind the ram.
        using (c.Push())
        {
            // Set within Push so that additive drawing ends with this block.
            c.Blend = BlendMode.Additive;
            SoftEllipse(c, 0.9f, 0, 0.95f, 0.3f, Palette.A(Palette.WaterBlue, 0.35f), 0.1f);
            var rng = new ArtRandom(5);
            for (int i = 0; i < 9; i++)
            {
                // The streaks start near the origin and trail right, away from the ram. The
                // furthest end is 0.5 + 1.6 = 2.1, inside the sprite's right edge at about 2.2;
                // raising a range means widening the sprite. The factor 1.15 spreads them slightly
                // towards the rear. Four values are drawn per streak, the last for its width, so
                // adding a draw changes all that follow.
                float y = rng.Range(-0.36f, 0.36f), x0 = rng.Range(0.0f, 0.5f), len = rng.Range(0.7f, 1.6f);
                c.StrokeLine(x0, y, x0 + len, y * 1.15f, rng.Range(0.02f, 0.045f),
                    Paint.Linear(V(x0, y), V(x0 + len, y), Palette.A(Palette.Foam, 0.8f), Palette.A(Palette.Foam, 0f)));
            }
        }
    }
}
