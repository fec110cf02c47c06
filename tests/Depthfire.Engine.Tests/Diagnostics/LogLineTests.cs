using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Tests.Prefs;

namespace Depthfire.Engine.Tests.Diagnostics;

/// <summary>A log line with values in it reads the same on every machine: numbers are written invariantly.</summary>
public class LogLineTests
{
    [Fact]
    public void ALineWithValuesIsWrittenInvariantlyAtItsLevel()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // 1,5 here
        try
        {
            using var log = new LogCapture();
            float speed = 1.5f;
            int id = -20005;
            Log.Debug($"speed {speed} id {id} {"end"}");
            Log.Info($"at {speed:F2}");

            Assert.True(log.Has(LogLevel.Debug, "speed 1.5 id -20005 end"));
            Assert.True(log.Has(LogLevel.Info, "at 1.50"));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
