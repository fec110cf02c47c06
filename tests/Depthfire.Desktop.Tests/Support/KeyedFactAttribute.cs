namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test that plays the real window with xdotool; skipped, saying why, without a display or xdotool.</summary>
public sealed class KeyedFactAttribute : FactAttribute
{
    public KeyedFactAttribute()
    {
        if (KeyedRun.Unavailable is string why)
        {
            Skip = why;
        }
    }
}
