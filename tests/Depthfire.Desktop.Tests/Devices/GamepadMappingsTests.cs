/*
 * Checks which mapping files are read from the data folder and which are passed over with null.
 * Each test gets its own temporary folder, because xUnit creates a new instance of the class for
 * every test.
 */
using System.Diagnostics;
using Depthfire.Desktop.Devices;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Devices;

public sealed class GamepadMappingsTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string MappingFile => Path.Combine(temp.Path, GamepadMappings.FileName);

    [Fact]
    public void AMappingFileIsReadAndAMissingOrEmptyOneIsNot()
    {
        Assert.Null(GamepadMappings.Read(temp.Path));

        File.WriteAllText(MappingFile, "");
        Assert.Null(GamepadMappings.Read(temp.Path));

        const string line = "03000000aaaa0000bbbb000000000000,Test Pad,a:b0,b:b1,platform:Linux,\n";
        File.WriteAllText(MappingFile, line);
        Assert.Equal(line, GamepadMappings.Read(temp.Path));
    }

    [Fact]
    public void SpecialFilesAndHugeFilesAreSkippedWithoutBlocking()
    {
        // Device links and named pipes are made the Unix way here, so other systems leave early.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // This device never reaches its end, so reading until the end would not return.
        File.CreateSymbolicLink(MappingFile, "/dev/zero");
        Assert.Null(GamepadMappings.Read(temp.Path));
        File.Delete(MappingFile);

        using (Process mkfifo = Process.Start("mkfifo", MappingFile))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe for reading normally waits for a writer, and none exists here; a blocking
        // read would hang the test.
        Assert.Null(GamepadMappings.Read(temp.Path));
        File.Delete(MappingFile);

        using (var huge = new FileStream(MappingFile, FileMode.Create))
        {
            // One byte over the limit, set as a length without writing the content.
            huge.SetLength(GamepadMappings.MaxBytes + 1);
        }

        Assert.Null(GamepadMappings.Read(temp.Path));
    }
}
