using Depthfire.Desktop.Cli;
using Depthfire.Engine.Platform;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>The machine as the game sees it. <c>--lang</c> overrides the system language.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly string? languageOverride;

    public DesktopDevice(string? languageOverride) => this.languageOverride = languageOverride;

    public PlatformKind Platform { get; } = DataFolder.CurrentPlatform();

    // The full name ("zh-TW", "zh-Hans"), not just the language: Traditional Chinese systems read English.
    public string SystemLanguage => languageOverride ?? SystemLocale.Name();

    public int ScreenWidth => Raylib.IsWindowReady() ? Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) : 0;

    public int ScreenHeight => Raylib.IsWindowReady() ? Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) : 0;

    /// <summary>Set by <see cref="Quit"/>; the main loop ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    // Pads without motors, or a platform layer without rumble, take the call and do nothing.
    public bool Rumble(float left, float right, float seconds)
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsGamepadAvailable(0))
        {
            return false;
        }

        Raylib.SetGamepadVibration(0, Math.Clamp(left, 0f, 1f), Math.Clamp(right, 0f, 1f), Math.Max(0f, seconds));
        return true;
    }
}
