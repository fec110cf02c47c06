namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test that opens the real window; skipped, saying why, when there is no display and no xvfb-run.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DisplayAccess.Available)
        {
            Skip = "no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb), so no window can open";
        }
    }
}
