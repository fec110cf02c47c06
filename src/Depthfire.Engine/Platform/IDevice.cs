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
}
