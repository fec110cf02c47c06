namespace Depthfire.Desktop.Tests.Support;

/// <summary>A table of cases that each open the real window; skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!DisplayAccess.Available)
        {
            Skip = "no DISPLAY is set and xvfb-run is not installed (apt-get install xvfb), so no window can open";
        }
    }
}
