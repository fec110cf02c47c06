namespace Depthfire.Engine.Platform;

public enum PlatformKind
{
    Linux,
    Windows,
    MacOS,
    Android,
    Other,
}

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    PlatformKind Platform { get; }

    /// <summary>The system language as a two-letter ISO code ("en", "zh", …).</summary>
    string SystemLanguage { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void Quit();

    /// <summary>
    /// Runs the first gamepad's motors for <paramref name="seconds"/> (0 to 1 each); false when there is no pad
    /// or it cannot rumble. Machines without gamepads need not implement it.
    /// </summary>
    bool Rumble(float left, float right, float seconds) => false;
}
