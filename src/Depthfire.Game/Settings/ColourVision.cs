namespace Depthfire.Game.Settings;

/// <summary>The colour vision the drawn frame is adjusted for.</summary>
public enum ColourVision
{
    Standard,

    /// <summary>Red-weak or red-blind (protanopia).</summary>
    Protan,

    /// <summary>Green-weak or green-blind (deuteranopia).</summary>
    Deutan,

    /// <summary>Blue-yellow (tritanopia).</summary>
    Tritan,
}
