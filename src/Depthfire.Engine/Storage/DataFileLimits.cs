namespace Depthfire.Engine.Storage;

/// <summary>
/// The limits shared by the reader and the writer of the data folder's files: what the writer would produce
/// past them is refused before it is written, so the game never writes a file it would refuse at the next start.
/// </summary>
public static class DataFileLimits
{
    /// <summary>The largest small file (the saved record, the settings, the tables): a few kilobytes in use.</summary>
    public const int SmallFile = 1 << 20;

    /// <summary>How deeply a JSON file may nest objects and arrays, the top object counting as 1.</summary>
    public const int MaxDepth = 64;
}
