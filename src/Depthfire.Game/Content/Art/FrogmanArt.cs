/*
 * Draws one diver in three poses and registers each as its own sprite. Register passes Add a
 * callback per pose; Draw tilts the body, then Leg and Arm walk from a fixed hip or shoulder along
 * the pose's angles, with Dir turning an angle into a direction and Limb stroking the joints.
 * Later paint covers earlier paint, so the call order in Draw is the depth order, from the far
 * side to the near one. In these coordinates y grows upward and the diver faces left.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENSBMan01", the frogman: orange suit, air tank, long black fins, a gun in each hand; three poses
/// for the animation states rest (0), rise (1) and sink (2).</summary>
public static class FrogmanArt
{
    public const string Rest = "ENSBMan01/Rest";
    public const string Rise = "ENSBMan01/Rise";
    public const string Sink = "ENSBMan01/Sink";

    private static readonly Rgba SuitLight = Rgba.Hex("#FFB060");
    private static readonly Rgba SuitDark = Rgba.Hex("#B0480E");
    private static readonly Rgba Rubber = Rgba.Hex("#1C2026");

    internal static void Register(SpriteBook book)
    {
        // Angles in degrees, 0 = pointing left (forward), 90 = up.
        Add(book, Rest, 1.1f, 1.2f, 0.5f, 0.55f, c => Draw(c, new FrogmanPose(8, 300, 355, 290, 345, 262, 285, 278, 295)));
        // All three poses share one size and pivot, so swapping them keeps the diver in place.
        // After the tilt come two angles a limb: here the front thigh at 270 hangs straight down
        // and its shin at 262 leans slightly back.
        Add(book, Rise, 1.1f, 1.2f, 0.5f, 0.55f, c => Draw(c, new FrogmanPose(-6, 320, 10, 310, 0, 270, 262, 282, 300)));
        // The shins point well behind the thighs: Dir(200) is about (0.94, -0.34), so the legs
        // trail while the arms reach forward and up.
        Add(book, Sink, 1.1f, 1.2f, 0.5f, 0.55f, c => Draw(c, new FrogmanPose(12, 40, 10, 55, 15, 240, 200, 252, 212)));
    }

    /// <summary>
    /// The cosine is negated because the figure faces left: 0 gives (-1, 0), 90 gives (0, 1), 300
    /// about (-0.5, -0.87). The result has length 1, so callers multiply it by a limb's length.
    /// </summary>
    private static Vector2 Dir(float degrees) => new(-MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    /// <summary>
    /// Strokes the same joints twice, ink first and wider by Ink on each side, which leaves an even
    /// outline. In the other order the ink would bury the colour.
    /// </summary>
    private static void Limb(VectorCanvas c, Rgba color, float width, params Vector2[] pts)
    {
        c.StrokePolyline(pts, width + Ink * 2, Palette.SteelInk);
        c.StrokePolyline(pts, width, color);
    }

    private static void Draw(VectorCanvas c, FrogmanPose p)
    {
        using var _ = c.Push();
        c.Scale(0.86f); // about 0.9 units from head to fins
        c.Rotate(p.Tilt);
        Vector2 hipFront = V(-0.02f, -0.13f), hipBack = V(0.05f, -0.12f);
        Vector2 shoulderFront = V(-0.06f, 0.15f), shoulderBack = V(0.04f, 0.16f);

        // Far side first, a shade darker.
        Leg(c, hipBack, p.ThighBack, p.ShinBack, SuitDark, SuitDark);
        Arm(c, shoulderBack, p.UpperArmBack, p.ForearmBack, SuitDark);

        // Air tank on the back.
        c.FillRoundRect(0.07f, -0.1f, 0.14f, 0.36f, 0.07f, Paint.Linear(V(0.07f, 0), V(0.21f, 0), Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(0.07f, -0.1f, 0.14f, 0.36f, 0.07f, Ink, Palette.SteelInk);
        c.FillRect(0.07f, 0.12f, 0.14f, 0.035f, Palette.Hostile);
        // The hose starts at the tank's top, -0.1 + 0.36 = 0.26, and ends within the hood circle,
        // which is painted later and hides the loose end.
        c.StrokePolyline([V(0.14f, 0.26f), V(0.14f, 0.32f), V(0.02f, 0.3f)], 0.022f, Rubber);

        // Torso.
        static void Torso(VectorCanvas c) => c.AddRoundRect(-0.13f, -0.17f, 0.23f, 0.39f, 0.1f);
        // The shading runs over the torso's own height, -0.17 to -0.17 + 0.39 = 0.22, so change
        // these bounds together with the shape.
        Body3(c, Torso, -0.17f, 0.22f, SuitLight, Palette.Suit, SuitDark, Palette.SteelInk);
        Inside(c, Torso, () =>
        {
            c.StrokeLine(-0.14f, 0.1f, 0.12f, -0.05f, 0.035f, Rubber); // harness
            c.FillRect(-0.14f, -0.1f, 0.26f, 0.045f, Rubber); // belt
            c.FillRect(-0.04f, -0.1f, 0.04f, 0.045f, Palette.SteelLight);
            Sheen(c, -0.07f, 0.1f, 0.04f, 0.09f, 0.4f);
        });

        Leg(c, hipFront, p.ThighFront, p.ShinFront, Palette.Suit, SuitLight);

        // Head: hood, mask, glowing visor and the regulator hose.
        c.FillCircle(-0.03f, 0.31f, 0.11f, Paint.Radial(V(-0.06f, 0.35f), 0.14f, SuitLight, SuitDark));
        c.StrokeCircle(-0.03f, 0.31f, 0.11f, Ink, Palette.SteelInk);
        c.FillRoundRect(-0.15f, 0.27f, 0.13f, 0.08f, 0.035f, Rubber);
        c.FillRoundRect(-0.14f, 0.283f, 0.1f, 0.055f, 0.025f, Paint.Vertical(0.34f, 0.28f, Rgba.Hex("#FF9A7A"), Palette.Hostile));
        c.FillRoundRect(-0.125f, 0.318f, 0.04f, 0.012f, 0.006f, Palette.A(Rgba.White, 0.85f));
        Glow(c, -0.09f, 0.31f, 0.1f, Palette.HostileGlow, 0.35f);
        c.FillCircle(-0.12f, 0.22f, 0.025f, Rubber);

        Arm(c, shoulderFront, p.UpperArmFront, p.ForearmFront, Palette.Suit);
    }

    private static void Leg(VectorCanvas c, Vector2 hip, float thigh, float shin, Rgba color, Rgba light)
    {
        Vector2 knee = hip + Dir(thigh) * 0.17f;
        Vector2 ankle = knee + Dir(shin) * 0.16f;
        Limb(c, color, 0.085f, hip, knee, ankle);
        // Fin: a long black blade from the ankle, slightly curved.
        Vector2 along = Dir(shin - 20) * 0.2f, side = Dir(shin + 70) * 0.045f;
        // The fin's axis is 20 degrees off the shin and its width runs at a right angle to that: a
        // shin at 285 gives 265 and 355. The outline goes out along one edge, crosses the tip and
        // returns along the other.
        c.BeginPath().MoveTo(ankle + side * 0.5f).QuadTo(ankle + along * 0.6f + side, ankle + along + side * 0.4f)
            .LineTo(ankle + along - side * 0.9f).QuadTo(ankle + along * 0.5f - side, ankle - side * 0.5f).ClosePath()
            .Fill(Rubber).Stroke(Palette.SteelInk, Ink * 0.6f);
        c.StrokeLine(ankle.X, ankle.Y, (ankle + along * 0.9f).X, (ankle + along * 0.9f).Y, 0.012f, Palette.A(light, 0.5f));
    }

    /// <summary>
    /// The gun is placed from the hand's position alone and ignores the forearm angle, so it turns
    /// only with the body's tilt.
    /// </summary>
    private static void Arm(VectorCanvas c, Vector2 shoulder, float upper, float fore, Rgba color)
    {
        Vector2 elbow = shoulder + Dir(upper) * 0.14f;
        Vector2 hand = elbow + Dir(fore) * 0.12f;
        Limb(c, color, 0.07f, shoulder, elbow, hand);
        // A stubby gun held level, pointing forward.
        c.FillRoundRect(hand.X - 0.2f, hand.Y - 0.01f, 0.22f, 0.05f, 0.015f, Paint.Vertical(hand.Y + 0.04f, hand.Y - 0.01f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(hand.X - 0.2f, hand.Y - 0.01f, 0.22f, 0.05f, 0.015f, Ink * 0.6f, Palette.SteelInk);
        c.FillRect(hand.X - 0.02f, hand.Y - 0.06f, 0.035f, 0.06f, Palette.SteelDark);
        c.FillRect(hand.X - 0.14f, hand.Y + 0.04f, 0.07f, 0.015f, Palette.Hostile);
        c.FillCircle(hand.X, hand.Y, 0.035f, Rubber);
    }
}
