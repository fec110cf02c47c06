/*
 * Paints the player's submarine as separate vector parts and records where each one sits. Register
 * gives a SpriteBook each part's name, size, pivot and painter. Assembly names the same sprites
 * again with offsets and angles for the rest pose, and PaintWhole draws that pose directly on one
 * canvas without going through the book. Painters work round their own pivot at the origin, at one
 * common scale with y up, so a change to an outline often means changing a position field or a
 * sprite size too. The names Assembly builds must match those Register adds.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The player's submarine "Submarrine01": a chunky warm-yellow hull facing left, a big teal eye, a gun turret
/// on the sail, four hatch covers, a tail with its propeller. Parts are separate so the game can animate them.
/// </summary>
public static class PlayerSubArt
{
    public const string Body = "Submarrine01/Body";
    public const string BackBody = "Submarrine01/BackBody";
    public const string Gun = "Submarrine01/GunImg";
    public const string Eye = "Submarrine01/Eye";
    /// <summary>
    /// Only a prefix: Register and Assembly append 1 to 4, and Cap1 belongs to the first entry of
    /// Caps.
    /// </summary>
    public const string Cap = "Submarrine01/Cap";
    public const string Prop = "Submarrine01/Prop";
    public const string PropBlur = "Submarrine01/PropBlur";
    public const string Spray = "Submarrine01/Spray";

    public static readonly Vector2 EyePos = new(-0.62f, 0.03f);
    public static readonly Vector2 GunPos = new(-0.02f, 0.5f);
    public static readonly Vector2 BackBodyPos = new(0.66f, 0f);
    public static readonly Vector2 PropPos = new(0.36f, 0f); // on the back body

    /// <summary>Where the engine spray starts ("BackBody/SprayPt"), on the back body just behind the propeller.</summary>
    public static readonly Vector2 SprayPos = new(0.46f, 0f);

    /// <summary>The muzzle ("GunImg/FirePos"), on the gun barrel.</summary>
    public static readonly Vector2 GunFirePos = new(0f, 0.43f);

    /// <summary>Hatch hinges on the body and their closed angles (caps 1 to 4). Caps 1 to 3 reach +x from the
    /// hinge, cap 4 reaches −x, so each opens the way its skill fires.</summary>
    public static readonly IReadOnlyList<(Vector2 Hinge, float Closed)> Caps =
    [
        (new(-0.875f, 0.205f), 19.6f),
        (new(-0.87f, -0.222f), -31f),
        (new(0.28f, 0.318f), 0f),
        (new(-0.37f, 0.318f), 0f),
    ];

    internal static void Register(SpriteBook book)
    {
        // The numbers are width, height, then the pivot as a fraction from the bottom-left corner.
        // The body spans x from −0.577 × 1.82 = −1.05 to 0.77 and y from −0.39 to 0.655, a narrow
        // margin round the hull and periscope. Paint that reaches further needs a larger size, and
        // the pivot fractions worked out again so the origin stays put.
        Add(book, Body, 1.82f, 1.045f, 0.577f, 0.373f, PaintBody);
        Add(book, BackBody, 0.49f, 0.74f, 0.143f, 0.5f, PaintBackBody);
        Add(book, Gun, 0.24f, 0.62f, 0.5f, 0.17f, PaintGun);
        Add(book, Eye, 0.38f, 0.38f, 0.5f, 0.5f, PaintEye);
        for (int i = 0; i < 4; i++)
        {
            int index = i;
            // Declared inside the loop, so each lambda holds its own value however late it runs.
            // True for cap 4 alone, whose pivot moves to 0.85 because its plate reaches 0.22 to
            // the left of the hinge.
            bool reversed = index == 3;
            Add(book, Cap + (index + 1), 0.3f, 0.14f, reversed ? 0.85f : 0.15f, 0.5f, c => PaintCap(c, reversed));
        }

        for (int f = 0; f < 3; f++)
        {
            // Three equal blades look the same again after 120 degrees, so phases 0, 40 and 80
            // make a cycle in which frame 3 leads back to frame 1 without a jump.
            float phase = f * 40f;
            Add(book, Prop + (f + 1), 0.2f, 0.56f, 0.3f, 0.5f, c => PaintProp(c, phase));
        }

        Add(book, PropBlur, 0.2f, 0.6f, 0.3f, 0.5f, PaintPropBlur);
        Add(book, Spray, 0.34f, 0.34f, 0.5f, 0.5f, PaintSpray);
    }

    /// <summary>
    /// Lists the parts in the order PaintWhole draws them, tail first, so the hull covers the
    /// tail's root. Offsets are measured from the body's origin, which is why the propeller adds
    /// BackBodyPos to its own: 0.66 + 0.36 = 1.02.
    /// </summary>
    public static SpriteAssembly Assembly()
    {
        var parts = new List<SpritePart>
        {
            new(BackBody, BackBodyPos),
            new(Prop + 1, BackBodyPos + PropPos),
            new(Body, Vector2.Zero),
            new(Eye, EyePos),
            new(Gun, GunPos, 75f),
        };
        for (int i = 0; i < 4; i++)
        {
            // The inner brackets matter: Cap + i + 1 would join the digits as text and name the
            // first cover "Cap01". Names count from 1, the list from 0.
            parts.Add(new(Cap + (i + 1), Caps[i].Hinge, Caps[i].Closed));
        }

        return new SpriteAssembly("Submarrine01", parts);
    }

    /// <summary>The whole craft at rest in one drawing (for the title emblem and the HUD icon).</summary>
    internal static void PaintWhole(VectorCanvas c, float gunAngle = 75f)
    {
        // Draws one part in its own coordinates. Moving before turning makes the part swing about
        // its pivot; the other way round, the offset would swing as well. Push undoes both at the
        // end of the block, so the next part starts from the body's origin again.
        void At(Vector2 p, float angle, Action<VectorCanvas> paint)
        {
            using (c.Push())
            {
                c.Translate(p);
                c.Rotate(angle);
                paint(c);
            }
        }

        At(BackBodyPos, 0, PaintBackBody);
        // At phase 0 the blades at 120 and 240 degrees share one outline and the later hides the
        // earlier; at 20 degrees all three show.
        At(BackBodyPos + PropPos, 0, k => PaintProp(k, 20f));
        PaintBody(c);
        At(EyePos, 0, PaintEye);
        // The gun is painted pointing up and positive angles turn counter-clockwise, so the
        // default 75 aims it left, 15 degrees above level.
        At(GunPos, gunAngle, PaintGun);
        for (int i = 0; i < 4; i++)
        {
            bool reversed = i == 3;
            At(Caps[i].Hinge, Caps[i].Closed, k => PaintCap(k, reversed));
        }
    }

    /// <summary>
    /// Only adds the closed outline to the current path; the caller begins, fills and strokes it.
    /// That lets PaintBody use it as a body, as the bounds for Inside and joined with an ellipse.
    /// It spans y −0.34 to 0.32, and the Body3 call repeats those heights for its shading, so
    /// change them together.
    /// </summary>
    internal static void HullPath(VectorCanvas c)
    {
        c.MoveTo(-1.0f, 0.0f);
        c.CubicTo(-1.0f, 0.2f, -0.82f, 0.32f, -0.52f, 0.32f);
        c.LineTo(0.36f, 0.32f);
        c.CubicTo(0.56f, 0.32f, 0.68f, 0.22f, 0.72f, 0.14f);
        c.LineTo(0.72f, -0.14f);
        c.CubicTo(0.67f, -0.25f, 0.52f, -0.34f, 0.3f, -0.34f);
        c.LineTo(-0.52f, -0.34f);
        c.CubicTo(-0.84f, -0.34f, -1.0f, -0.2f, -1.0f, 0.0f);
        c.ClosePath();
    }

    /// <summary>
    /// The foot lies at y 0.26, under the hull's top edge at 0.32, so the hull painted afterwards
    /// covers the join.
    /// </summary>
    private static void SailPath(VectorCanvas c)
    {
        c.MoveTo(-0.33f, 0.26f);
        c.CubicTo(-0.31f, 0.42f, -0.25f, 0.5f, -0.12f, 0.5f);
        c.LineTo(0.1f, 0.5f);
        c.CubicTo(0.2f, 0.5f, 0.24f, 0.43f, 0.26f, 0.26f);
        c.ClosePath();
    }

    internal static void PaintBody(VectorCanvas c)
    {
        // Periscope behind the sail.
        c.StrokePolyline([V(0.12f, 0.4f), V(0.12f, 0.6f), V(0.03f, 0.6f)], 0.05f, Palette.HullInk);
        // The same line, narrower: (0.05 − 0.026) / 2 leaves 0.012 of ink on each side as an
        // outline.
        c.StrokePolyline([V(0.12f, 0.4f), V(0.12f, 0.6f), V(0.03f, 0.6f)], 0.026f, Palette.HullShade);

        Body3(c, SailPath, 0.26f, 0.5f, Palette.HullLight, Palette.Hull, Palette.HullShade, Palette.HullInk);
        Inside(c, SailPath, () =>
        {
            c.FillRect(-0.4f, 0.26f, 0.8f, 0.05f, Palette.A(Palette.HullStripe, 0.7f));
            Sheen(c, -0.08f, 0.46f, 0.2f, 0.035f, 0.6f);
        });
        // Sail window.
        c.FillRoundRect(-0.24f, 0.35f, 0.26f, 0.075f, 0.035f, Palette.HullInk);
        c.FillRoundRect(-0.225f, 0.362f, 0.23f, 0.052f, 0.026f, Paint.Vertical(0.41f, 0.36f, Palette.Glass, Palette.GlassDeep));
        c.FillRoundRect(-0.2f, 0.392f, 0.09f, 0.014f, 0.007f, Palette.A(Rgba.White, 0.8f));

        // Turret dome on top of the sail, under the gun.
        c.FillCircle(GunPos.X, GunPos.Y - 0.01f, 0.1f, Paint.Radial(GunPos + V(-0.03f, 0.03f), 0.12f, Palette.HullLight, Palette.HullShade));
        // Placed from GunPos, so the dome follows the gun if that moves. Its radius of 0.1 leaves
        // a rim showing round the gun's 0.075 hub.
        c.StrokeCircle(GunPos.X, GunPos.Y - 0.01f, 0.1f, Ink, Palette.HullInk);

        Body3(c, HullPath, -0.34f, 0.32f, Palette.HullLight, Palette.Hull, Palette.HullShade, Palette.HullInk, Ink * 1.2f);
        Inside(c, HullPath, () =>
        {
            // Belly shade and the dark stripes that wrap the hull.
            c.FillRect(-1.1f, -0.4f, 2f, 0.16f, Palette.A(Palette.HullShade, 0.55f));
            // Runs from x −1.1 to 0.9, past both ends of the hull, and relies on Inside to trim it
            // to the outline.
            c.FillRect(-1.1f, -0.215f, 2f, 0.05f, Palette.HullStripe);
            foreach (float x in new[] { 0.04f, 0.3f })
            {
                // Bowed a little, as bands round a cylinder are.
                c.BeginPath().MoveTo(x, 0.4f).LineTo(x + 0.09f, 0.4f).QuadTo(x + 0.16f, 0f, x + 0.09f, -0.4f).LineTo(x, -0.4f)
                    .QuadTo(x + 0.07f, 0f, x, 0.4f).ClosePath().Fill(Palette.HullStripe);
            }

            // Light bounced up from the water along the keel.
            using (c.Push())
            {
                // With even-odd filling, a point inside both the hull and the ellipse stays empty.
                // The ellipse covers all but the lower edge, so a sliver along the keel remains,
                // about 0.02 deep at x −0.14 and wider towards the ends. Both outlines must be in
                // one path for this, hence the single BeginPath.
                c.FillRule = FillRule.EvenOdd;
                c.BeginPath();
                HullPath(c);
                c.AddEllipse(-0.14f, 0.05f, 0.96f, 0.37f);
                c.Fill(Palette.A(Rgba.Hex("#FFE9B0"), 0.4f));
            }

            // Top light and a crisp specular line.
            Sheen(c, -0.2f, 0.23f, 0.75f, 0.07f, 0.55f);
            c.StrokeLine(-0.55f, 0.27f, 0.3f, 0.27f, 0.018f, Palette.A(Rgba.White, 0.55f));
            // Panel seams.
            c.StrokeLine(-0.36f, 0.3f, -0.36f, -0.3f, 0.012f, Palette.A(Palette.HullInk, 0.35f));
            c.StrokeLine(0.55f, 0.3f, 0.55f, -0.3f, 0.012f, Palette.A(Palette.HullInk, 0.35f));
        });

        Rivets(c, -0.3f, 0.5f, -0.12f, 8, 0.014f, Palette.HullShade);

        // Small portholes along the side.
        Porthole(c, -0.17f, 0.06f, 0.065f, Palette.Brass, Palette.Glass, Palette.GlassDeep, Palette.HullInk);
        Porthole(c, 0.22f, 0.06f, 0.055f, Palette.Brass, Palette.Glass, Palette.GlassDeep, Palette.HullInk);

        // Hatch recesses: dark slots the covers close over.
        foreach ((Vector2 hinge, float angle) in Caps)
        {
            using (c.Push())
            {
                c.Translate(hinge);
                c.Rotate(angle);
                // Picks out cap 4 by its hinge at x −0.37; the others sit at −0.875, −0.87 and
                // 0.28. Moving a hinge into or out of this range turns its slot the wrong way, so
                // keep the test in step with Caps. The slot, 0.02 to 0.2 from the hinge, is
                // shorter and thinner than the 0.22 by 0.06 plate, which hides it when closed.
                bool reversed = hinge.X > -0.5f && hinge.X < 0;
                c.FillRoundRect(reversed ? -0.2f : 0.02f, -0.022f, 0.18f, 0.04f, 0.02f, Palette.HullInk);
            }
        }

        // Eye bezel: the spinning glass sits in it.
        Vector2 e = EyePos;
        c.FillCircle(e.X, e.Y, 0.2f, Palette.HullInk);
        c.FillCircle(e.X, e.Y, 0.185f, Paint.Radial(e + V(-0.05f, 0.06f), 0.24f, Palette.HullLight, Palette.Brass));
        c.StrokeCircle(e.X, e.Y, 0.15f, 0.012f, Palette.A(Palette.HullInk, 0.7f));
        for (int i = 0; i < 8; i++)
        {
            // Eight bolts, 45 degrees apart. At radius 0.167 they cover 0.156 to 0.178, between
            // the edge of the glass at 0.145 and the bezel's at 0.185, so the eye part never hides
            // them.
            float a = i * MathF.PI / 4 + 0.3f;
            c.FillCircle(e.X + MathF.Cos(a) * 0.167f, e.Y + MathF.Sin(a) * 0.167f, 0.011f, Palette.HullShade);
        }
    }

    /// <summary>
    /// The cone begins at x −0.02, which BackBodyPos puts at 0.64 on the body. The hull ends at
    /// 0.72 and is drawn later, so it covers the open end of the cone.
    /// </summary>
    internal static void PaintBackBody(VectorCanvas c)
    {
        static void Cone(VectorCanvas c)
        {
            c.MoveTo(-0.02f, 0.16f);
            c.CubicTo(0.12f, 0.13f, 0.26f, 0.08f, 0.34f, 0.06f);
            c.LineTo(0.34f, -0.06f);
            c.CubicTo(0.26f, -0.08f, 0.12f, -0.13f, -0.02f, -0.16f);
            c.ClosePath();
        }

        static void FinUp(VectorCanvas c)
        {
            c.MoveTo(0.06f, 0.12f);
            c.LineTo(0.2f, 0.31f);
            c.CubicTo(0.26f, 0.33f, 0.3f, 0.31f, 0.3f, 0.27f);
            c.LineTo(0.28f, 0.07f);
            c.ClosePath();
        }

        // Fins first so the cone overlaps their roots.
        using (c.Push())
        {
            Body3(c, FinUp, 0.07f, 0.33f, Palette.HullLight, Palette.Hull, Palette.HullShade, Palette.HullInk);
            Inside(c, FinUp, () => c.FillRect(0.05f, 0.2f, 0.3f, 0.05f, Palette.HullStripe));
            // Flips y to reuse the fin below the tail. The flip would also turn the shading over,
            // so the next call swaps the light and shade colours to keep the light coming from
            // above.
            c.Scale(1, -1);
            Body3(c, FinUp, 0.07f, 0.33f, Palette.HullShade, Palette.Hull, Palette.HullLight, Palette.HullInk);
            Inside(c, FinUp, () => c.FillRect(0.05f, 0.2f, 0.3f, 0.05f, Palette.HullStripe));
        }

        Body3(c, Cone, -0.16f, 0.16f, Palette.HullLight, Palette.Hull, Palette.HullShade, Palette.HullInk);
        Inside(c, Cone, () => Sheen(c, 0.12f, 0.09f, 0.2f, 0.03f, 0.5f));
        // Side stabiliser seen edge-on, and the shaft collar.
        c.BeginPath().MoveTo(0.1f, 0.0f).LineTo(0.3f, -0.02f).LineTo(0.31f, 0.03f).LineTo(0.12f, 0.03f).ClosePath()
            .Fill(Palette.HullStripe).Stroke(Palette.HullInk, Ink * 0.6f);
        c.FillRoundRect(0.31f, -0.07f, 0.07f, 0.14f, 0.02f, Palette.SteelDark);
        c.StrokeRoundRect(0.31f, -0.07f, 0.07f, 0.14f, 0.02f, Ink * 0.6f, Palette.HullInk);
    }

    /// <summary>
    /// The hub is centred on the origin, so the gun turns about it, and is painted last to cover
    /// the barrel's root. The muzzle brake ends at 0.36 + 0.07 = 0.43, the height GunFirePos holds;
    /// lengthening the barrel means changing both, and the sprite's size.
    /// </summary>
    internal static void PaintGun(VectorCanvas c)
    {
        Rgba metal = Rgba.Hex("#4B525C"), metalLight = Rgba.Hex("#8D97A3"), ink = Palette.HullInk;
        static void Barrel(VectorCanvas c) => c.AddRoundRect(-0.035f, 0.0f, 0.07f, 0.4f, 0.015f);
        c.BeginPath();
        Barrel(c);
        c.Fill(Paint.Linear(V(-0.035f, 0), V(0.035f, 0), metalLight, metal)).Stroke(ink, Ink * 0.8f);
        // Muzzle brake and a warm brass band.
        c.FillRoundRect(-0.05f, 0.36f, 0.1f, 0.07f, 0.015f, Paint.Linear(V(-0.05f, 0), V(0.05f, 0), metalLight, metal));
        c.StrokeRoundRect(-0.05f, 0.36f, 0.1f, 0.07f, 0.015f, Ink * 0.7f, ink);
        c.FillRect(-0.036f, 0.2f, 0.072f, 0.03f, Palette.Brass);
        c.FillRect(-0.012f, 0.42f, 0.024f, 0.012f, Palette.HullInk);
        // Hub.
        c.FillCircle(0, 0, 0.075f, Paint.Radial(V(-0.025f, 0.025f), 0.1f, Palette.HullLight, Palette.HullShade));
        c.StrokeCircle(0, 0, 0.075f, Ink * 0.8f, ink);
        c.FillCircle(0, 0, 0.025f, Palette.HullInk);
    }

    internal static void PaintEye(VectorCanvas c)
    {
        float r = 0.145f;
        c.FillCircle(0, 0, r, Paint.Radial(V(0, 0), r, Palette.Glass, Palette.GlassDeep));
        // Turbine blades: asymmetric so the spin reads.
        for (int i = 0; i < 5; i++)
        {
            using (c.Push())
            {
                // Five steps of 72 degrees fill the circle. The blade tip at (0.125, 0.07) lies
                // 0.143 from the centre, just inside the 0.145 glass.
                c.Rotate(i * 72f);
                c.BeginPath().MoveTo(0.02f, 0.0f).QuadTo(0.09f, 0.02f, 0.125f, 0.07f).QuadTo(0.08f, 0.07f, 0.01f, 0.03f).ClosePath()
                    .Fill(Palette.A(Rgba.Hex("#9FFFF4"), 0.55f));
            }
        }

        c.FillCircle(0, 0, 0.045f, Palette.GlassDeep);
        c.FillCircle(0, 0, 0.03f, Paint.Radial(V(0, 0), 0.03f, Rgba.White, Palette.Glass));
        // Rim light (round, so it looks still while the glass spins).
        c.FillRing(0, 0, r, r - 0.02f, Palette.A(Rgba.White, 0.35f));
        c.StrokeCircle(0, 0, r, Ink * 0.6f, Palette.HullInk);
    }

    private static void PaintCap(VectorCanvas c, bool reversed)
    {
        using (c.Push())
        {
            if (reversed)
            {
                // Mirrors about the hinge at x 0, so the plate reaches from 0 to −0.22 while the
                // pivot stays where it is.
                c.Scale(-1, 1);
            }

            static void Plate(VectorCanvas c) => c.AddRoundRect(0.0f, -0.03f, 0.22f, 0.06f, 0.025f);
            Body3(c, Plate, -0.03f, 0.03f, Palette.HullLight, Palette.Hull, Palette.HullShade, Palette.HullInk, Ink * 0.7f);
            c.FillRect(0.07f, -0.02f, 0.03f, 0.04f, Palette.HullStripe);
            c.FillRect(0.14f, -0.02f, 0.03f, 0.04f, Palette.HullStripe);
            // Hinge knuckle at the pivot.
            c.FillCircle(0, 0, 0.03f, Palette.SteelDark);
            c.StrokeCircle(0, 0, 0.03f, Ink * 0.5f, Palette.HullInk);
        }
    }

    /// <summary>
    /// Shows a three-bladed propeller from the side. A blade's height is the cosine of its angle
    /// and its width grows with the sine, so an upright blade is tall and thin and one turned to or
    /// from the viewer is short and broad. At 120 degrees the reach is 0.25 × −0.5 = −0.125 and the
    /// thickness 0.02 + 0.05 × 0.87 = 0.063. The sign of the sine picks the lighter or darker
    /// bronze.
    /// </summary>
    private static void PaintProp(VectorCanvas c, float phaseDegrees)
    {
        Rgba bronze = Rgba.Hex("#D08A3A"), bronzeDark = Rgba.Hex("#7A4A1C");
        for (int i = 0; i < 3; i++)
        {
            float a = (phaseDegrees + i * 120f) * MathF.PI / 180f;
            float reach = 0.25f * MathF.Cos(a);
            float face = MathF.Sin(a);
            float thick = 0.02f + 0.05f * MathF.Abs(face);
            Rgba col = face >= 0 ? bronze : bronzeDark;
            c.BeginPath().MoveTo(0, 0).QuadTo(thick * 1.6f, reach * 0.55f, 0.005f, reach).QuadTo(-thick * 1.2f, reach * 0.5f, 0, 0).ClosePath()
                .Fill(col).Stroke(Palette.HullInk, Ink * 0.5f);
        }

        // After the blades, to cover the point where they meet.
        c.FillEllipse(0, 0, 0.035f, 0.05f, Palette.SteelDark);
        c.StrokeEllipse(0, 0, 0.035f, 0.05f, Ink * 0.5f, Palette.HullInk);
    }

    /// <summary>
    /// Repeats the hub of PaintProp at the same size, and shares its sprite width and pivot, so the
    /// hub holds still when this replaces a propeller frame.
    /// </summary>
    private static void PaintPropBlur(VectorCanvas c)
    {
        SoftEllipse(c, 0, 0, 0.06f, 0.27f, Rgba.Hex("#F2C070").WithAlpha(0.55f), 0.5f);
        c.StrokeEllipse(0, 0, 0.045f, 0.25f, 0.012f, Palette.A(Rgba.White, 0.35f));
        c.FillEllipse(0, 0, 0.035f, 0.05f, Palette.SteelDark);
    }

    private static void PaintSpray(VectorCanvas c)
    {
        // A fixed seed keeps the cluster the same from run to run, as long as the order of the
        // draws below is kept. The furthest bubble edge is 0.1 + 0.06 = 0.16 from the centre on
        // either axis, within the sprite's half-width of 0.17.
        var rng = new ArtRandom(11);
        for (int i = 0; i < 6; i++)
        {
            float x = rng.Range(-0.1f, 0.1f), y = rng.Range(-0.1f, 0.1f), r = rng.Range(0.025f, 0.06f);
            Bubbles.Bubble(c, x, y, r, 0.85f);
        }
    }
}
