using Depthfire.Game.Bindings;

namespace Depthfire.Game.Settings;

/// <summary>
/// The player's settings. Plain values with their defaults; <see cref="SettingsFile"/> reads and writes them and
/// <see cref="SettingsStore"/> keeps the saved ones apart from those in force this run.
/// </summary>
public sealed class GameSettings
{
    /// <summary>The frame limits offered; 0 follows the display's refresh rate.</summary>
    public static readonly int[] FrameLimits = [0, 30, 60, 90, 120, 144];

    /// <summary>Percent, 0 to 100, in steps of <see cref="VolumeStep"/>.</summary>
    public const int VolumeStep = 10;

    public int EffectsVolume { get; set; } = 100;

    public int MusicVolume { get; set; } = 70;

    public bool Fullscreen { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most when vsync is off or missing; 0 for the display's refresh rate.</summary>
    public int FrameLimit { get; set; }

    public bool PauseOnFocusLoss { get; set; } = true;

    /// <summary>The mouse fires wherever it aims without a button held (the sticks and aim keys always fire as they aim).</summary>
    public bool AutoFire { get; set; }

    public bool ScreenShake { get; set; } = true;

    public EffectQuality EffectQuality { get; set; } = EffectQuality.High;

    public LanguageSetting Language { get; set; } = LanguageSetting.System;

    public TouchPadMode TouchPads { get; set; } = TouchPadMode.Automatic;

    /// <summary>Where the window was last, windowed; null until it has been closed once.</summary>
    public WindowPlacement? Window { get; set; }

    public BindingSet Bindings { get; private set; } = BindingSet.Defaults.Clone();

    /// <summary>The accessibility page.</summary>
    public AccessSettings Access { get; private set; } = new();

    /// <summary>"en", "zh", or null to follow the system.</summary>
    public string? LanguageCode => Language switch
    {
        LanguageSetting.English => "en",
        LanguageSetting.Chinese => "zh",
        _ => null,
    };

    /// <summary>A copy; with <paramref name="shareBindings"/> both use one binding set (the controls page edits it once).</summary>
    public GameSettings Clone(bool shareBindings)
    {
        var copy = (GameSettings)MemberwiseClone();
        copy.Bindings = shareBindings ? Bindings : Bindings.Clone();
        copy.Access = Access.Clone();
        return copy;
    }
}
