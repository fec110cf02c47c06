using Depthfire.Desktop.Tests.Support;
using Depthfire.Desktop.Windowing;

namespace Depthfire.Desktop.Tests.Windowing;

/// <summary>The display check in this process, on a server of the test's own.</summary>
public sealed class DisplayCheckTests
{
    [XvfbFact]
    public void ItKeepsItsConnectionOpenUntilTheWindowHasOne()
    {
        using XServer server = XServer.Start();

        Assert.Null(DisplayCheck.RunX11(server.Display, out IDisposable? hold));

        // Held open, the check is a client of the server until the caller lets it go.
        var connection = Assert.IsType<X11Connection>(hold);
        Assert.NotEqual(IntPtr.Zero, connection.Handle);
        Assert.True(connection.HasExtension("GLX"));
        connection.Dispose();
        Assert.Equal(IntPtr.Zero, connection.Handle);
        connection.Dispose(); // twice is harmless
    }

    [XvfbFact]
    public void ADisplayThatNeverOpensIsReportedAfterTheRetries()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();

        StartFailure? failure = DisplayCheck.RunX11(":987654", out IDisposable? hold);

        Assert.Null(hold);
        Assert.Equal(new StartFailure(StartFailureKind.NoDisplay, "cannot open the X display ':987654'"), failure);
        Assert.True(clock.Elapsed >= DisplayCheck.RetryFor, "it gave up before the retries were over");
    }
}
