namespace Depthfire.Game.Content.Sounds;

/// <summary>
/// Target RMS levels in dBFS, by how much a sound should stand out. Clips of one tier sound equally loud;
/// a clip too spiky to reach its target at the peak ceiling stays at the ceiling instead.
/// </summary>
internal static class Loudness
{
    /// <summary>No clip peaks above this, so mixing and resampling never clip.</summary>
    public const double CeilingDb = -1.5;

    /// <summary>Button ticks and toasts.</summary>
    public const double Interface = -18;

    /// <summary>Musical cues and the shield.</summary>
    public const double Cue = -17;

    /// <summary>Guns, launches and zaps, heard constantly.</summary>
    public const double Weapon = -16;

    /// <summary>Explosions: the loudest thing in the game.</summary>
    public const double Blast = -14;

    /// <summary>Small impacts, many at once.</summary>
    public const double Impact = -19;

    /// <summary>Engine and beam loops, played quietly under everything else.</summary>
    public const double Loop = -17;

    /// <summary>The music loops, under the effects (the player's music volume scales it further).</summary>
    public const double Music = -21;
}
