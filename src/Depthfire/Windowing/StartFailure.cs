namespace Depthfire.Desktop.Windowing;

/// <summary>What stopped the window from opening.</summary>
public enum StartFailureKind
{
    NoDisplay,
    NoOpenGl,
    NoWindow,
}

/// <summary>Why the program cannot open its window, as the one line it prints before it exits with 1.</summary>
public sealed record StartFailure(StartFailureKind Kind, string Reason)
{
    public string Message => Kind switch
    {
        StartFailureKind.NoDisplay => $"no display: {Reason}; set DISPLAY or start it from a desktop",
        StartFailureKind.NoOpenGl => $"no OpenGL 3.3 on this display: {Reason}",
        _ => $"the window could not be created: {Reason}",
    };
}
