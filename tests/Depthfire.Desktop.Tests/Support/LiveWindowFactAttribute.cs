namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test that drives the real window with xdotool; skipped, saying why, without a display or xdotool.</summary>
public sealed class LiveWindowFactAttribute : FactAttribute
{
    public LiveWindowFactAttribute()
    {
        if (LiveProgram.Missing() is string why)
        {
            Skip = why;
        }
    }
}
