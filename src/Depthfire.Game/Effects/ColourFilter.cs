using System.Numerics;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Effects;

/// <summary>
/// The colour vision modes. Each mode moves the colours a player with that vision cannot tell apart onto the
/// channels they can: the difference between the frame and the frame as that vision sees it is added back, spread
/// over other channels (error-shifting correction), on linear RGB and scaled by the strength. The simulations are
/// the published full-severity matrices of Machado, Oliveira and Fernandes (2009); where each mode spreads the lost
/// difference was chosen by measuring the game's own palette through them (the colour vision tests): the spread
/// that left the game's colours furthest apart for that vision.
/// </summary>
public static class ColourFilter
{
    public static readonly ColourMatrix Protanopia = new(
        new Vector3(0.152286f, 1.052583f, -0.204868f),
        new Vector3(0.114503f, 0.786281f, 0.099216f),
        new Vector3(-0.003882f, -0.048116f, 1.051998f));

    public static readonly ColourMatrix Deuteranopia = new(
        new Vector3(0.367322f, 0.860646f, -0.227968f),
        new Vector3(0.280085f, 0.672501f, 0.047413f),
        new Vector3(-0.011820f, 0.042940f, 0.968881f));

    public static readonly ColourMatrix Tritanopia = new(
        new Vector3(1.255528f, -0.076749f, -0.178779f),
        new Vector3(-0.078411f, 0.930809f, 0.147602f),
        new Vector3(0.004733f, 0.691367f, 0.303900f));

    // Where each vision's lost difference goes (rows: the output channels that receive it).
    private static readonly ColourMatrix ProtanShift = new(new Vector3(1f, 0f, 0.7f), new Vector3(0f, 1f, 0.7f), Vector3.Zero);
    private static readonly ColourMatrix DeutanShift = new(Vector3.Zero, Vector3.Zero, new Vector3(2.5f, -2.5f, 0f));
    private static readonly ColourMatrix TritanShift = new(Vector3.Zero, new Vector3(0.7f, 1f, 0f), new Vector3(0.7f, 0f, 1f));

    /// <summary>How a player with <paramref name="vision"/> sees linear RGB (identity for standard vision).</summary>
    public static ColourMatrix Simulation(ColourVision vision) => vision switch
    {
        ColourVision.Protan => Protanopia,
        ColourVision.Deutan => Deuteranopia,
        ColourVision.Tritan => Tritanopia,
        _ => ColourMatrix.Identity,
    };

    /// <summary>The transform the game draws with in <paramref name="vision"/>'s mode, <paramref name="strength"/> 0 to 1.</summary>
    public static ColourMatrix Correction(ColourVision vision, float strength)
    {
        if (vision == ColourVision.Standard || strength <= 0f)
        {
            return ColourMatrix.Identity;
        }

        ColourMatrix shift = vision switch
        {
            ColourVision.Protan => ProtanShift,
            ColourVision.Deutan => DeutanShift,
            _ => TritanShift,
        };
        return ColourMatrix.Identity + (Math.Clamp(strength, 0f, 1f) * (shift * (ColourMatrix.Identity - Simulation(vision))));
    }

    /// <summary>The transform of the settings in force.</summary>
    public static ColourMatrix For(AccessSettings a) => Correction(a.ColourVision, a.ColourVisionStrength / 100f);
}
