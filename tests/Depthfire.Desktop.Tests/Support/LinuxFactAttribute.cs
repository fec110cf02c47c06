namespace Depthfire.Desktop.Tests.Support;

/// <summary>A test of Linux file-system behaviour (named pipes); skipped elsewhere, saying why.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "a Linux test: it makes a named pipe with mkfifo";
        }
    }
}
