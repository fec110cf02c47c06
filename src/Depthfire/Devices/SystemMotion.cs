using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Devices;

/// <summary>Whether the desktop asks programs for reduced motion: true or false, or null where it cannot be told.</summary>
public interface IReducedMotionSource
{
    bool? AsksReducedMotion();
}

/// <summary>
/// The system's reduced-motion wish, read where it can be: the GNOME desktop's "enable-animations" on Linux, the
/// accessibility domain's "reduceMotion" on macOS (each by running the system's own tool with fixed arguments and
/// a short time limit), the client-area animation switch on Windows. A missing tool, a missing key or an answer
/// it does not know is quietly "cannot be told".
/// </summary>
public sealed class SystemMotion : IReducedMotionSource
{
    /// <summary>Longer than the tools ever take on a working desktop, short enough never to hold the start.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(400);

    private readonly ICommandRunner runner;

    public SystemMotion(ICommandRunner runner) => this.runner = runner;

    public bool? AsksReducedMotion()
    {
        if (OperatingSystem.IsWindows())
        {
            return WindowsAnimations.ClientAreaAnimation() is bool on ? !on : null;
        }

        if (OperatingSystem.IsMacOS())
        {
            return FromMacDefaults(runner.Run("/usr/bin/defaults", ["read", "com.apple.universalaccess", "reduceMotion"], Limit));
        }

        return OperatingSystem.IsLinux() ? FromGnomeAnimations(runner.Run("gsettings", ["get", "org.gnome.desktop.interface", "enable-animations"], Limit)) : null;
    }

    /// <summary>gsettings prints "true" or "false" for the animations switch: off asks for reduced motion.</summary>
    public static bool? FromGnomeAnimations(string? output) => output?.Trim() switch
    {
        "false" => true,
        "true" => false,
        _ => null,
    };

    /// <summary>defaults prints 1 or 0 for the switch (true or false when it was written so).</summary>
    public static bool? FromMacDefaults(string? output) => output?.Trim() switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => null,
    };
}

/// <summary>Windows' switch for animations inside windows; null when it cannot be read.</summary>
internal static partial class WindowsAnimations
{
    private const uint GetClientAreaAnimation = 0x1042;

    public static bool? ClientAreaAnimation()
    {
        try
        {
            return SystemParametersInfo(GetClientAreaAnimation, 0, out int on, 0) ? on != 0 : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, out int value, uint update);
}
