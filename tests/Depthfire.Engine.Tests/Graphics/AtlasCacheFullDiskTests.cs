using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Tests.Prefs;
using Depthfire.Tests.Shared;

namespace Depthfire.Engine.Tests.Graphics;

/// <summary>No space for the atlas cache: nothing throws, the old cache stays, no temporary file is left, one log line.</summary>
public sealed class AtlasCacheFullDiskTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [FullDeviceFact]
    public void AFullDiskIsSaidOnceAndTheArtStaysInMemory()
    {
        string path = folder.File(AtlasCache.FileName);
        File.WriteAllText(path, "the old cache");
        string temp = path + ".tmp";
        File.CreateSymbolicLink(temp, FullDevice.In(folder.Path));
        using var log = new LogCapture();

        using (AtlasCacheWriter? writer = AtlasCacheWriter.TryCreate(path, new byte[32], 3, temp))
        {
            Assert.NotNull(writer);

            // The header waits in the buffer; the pixels pass it and meet the full disk.
            for (int i = 0; i < 3; i++)
            {
                writer.Add(i, new byte[256 << 10]);
            }

            Assert.False(writer.Commit());
        }

        Assert.Equal("the old cache", File.ReadAllText(path));
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget is not null);
        List<string> said = log.Lines.Where(l => l.Level > LogLevel.Debug && l.Message.Contains(path, StringComparison.Ordinal)).Select(l => l.Message).ToList();
        Assert.Single(said);
        Assert.Contains("the disk is full", said[0], StringComparison.Ordinal);
        Assert.Contains("baked in memory", said[0], StringComparison.Ordinal);
    }
}
