namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test that starts X servers of its own; skipped, saying why, without Xvfb.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = Why;

    /// <summary>Why such a test cannot run here, or null.</summary>
    public static string? Why => !OperatingSystem.IsLinux() ? "X servers of a test's own are started on Linux only" : XServer.Missing;
}

/// <summary>A table of cases that start X servers of their own; skipped, saying why, without Xvfb.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = XvfbFactAttribute.Why;
}
