namespace Depthfire.Game.Settings;

/// <summary>
/// The accessibility page's values, kept apart from the other settings. None of them changes the game while it is
/// at its default; the assists (<see cref="GameSpeed"/> under 100, <see cref="AutoAim"/>, <see cref="ArmorAssist"/>,
/// <see cref="NoGameOver"/>) mark a battle as assisted.
/// </summary>
public sealed class AccessSettings
{
    public static readonly int[] GameSpeeds = [50, 60, 70, 80, 90, 100];

    /// <summary>The text and interface sizes offered, in percent.</summary>
    public static readonly int[] UiScales = [100, 125, 150];

    public ColourVision ColourVision { get; set; } = ColourVision.Standard;

    /// <summary>Percent, 0 to 100: how far the colour transform goes towards its full form.</summary>
    public int ColourVisionStrength { get; set; } = 100;

    /// <summary>
    /// No region of the screen changes brightness sharply more than three times a second: the player's own choice,
    /// else on when the system asks for reduced motion. Setting it makes it the player's choice.
    /// </summary>
    public bool ReduceFlashing
    {
        get => ReduceFlashingChoice ?? SystemReducedMotion;
        set => ReduceFlashingChoice = value;
    }

    /// <summary>What the player chose for <see cref="ReduceFlashing"/> (saved as <c>reduceFlashing</c>); null follows the system.</summary>
    public bool? ReduceFlashingChoice { get; set; }

    /// <summary>The desktop asks programs for reduced motion (read at start where the system tells it; never saved).</summary>
    public bool SystemReducedMotion { get; set; }

    /// <summary>Percent, 0 to 100, of the screen shake's full strength (the shake switch still turns it off).</summary>
    public int ShakeStrength { get; set; } = 100;

    /// <summary>The background layers stay put and the light shafts do not sway.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>Percent, 100, 125 or 150: the size of the interface's texts and widgets.</summary>
    public int UiScale { get; set; } = 100;

    /// <summary>Percent of the normal game speed: 50 to 100 in steps of 10.</summary>
    public int GameSpeed { get; set; } = 100;

    /// <summary>The main gun aims and fires at the nearest enemy when the player does not aim.</summary>
    public bool AutoAim { get; set; }

    /// <summary>The submarine's armor comes back faster.</summary>
    public bool ArmorAssist { get; set; }

    /// <summary>The submarine cannot sink: its HP stays at 1 or more.</summary>
    public bool NoGameOver { get; set; }

    /// <summary>Arrows at the edge of the view towards enemies about to enter and missiles beyond it.</summary>
    public bool OffscreenWarnings { get; set; } = true;

    /// <summary>A fire bind that is not the mouse turns firing on and off instead of firing while held.</summary>
    public bool FireToggle { get; set; }

    /// <summary>Percent, 0 to 100, of the gamepad's rumble; 0 turns it off.</summary>
    public int Rumble { get; set; } = 100;

    /// <summary>Any assist in force: such a battle never raises the saved highest score.</summary>
    public bool AnyAssist => GameSpeed < 100 || AutoAim || ArmorAssist || NoGameOver;

    public AccessSettings Clone() => (AccessSettings)MemberwiseClone();
}
