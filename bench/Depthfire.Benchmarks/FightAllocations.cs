using System.Globalization;

namespace Depthfire.Benchmarks;

/// <summary>
/// What the game's own steps allocate once the start is over, by the game thread's counter (so nothing a
/// background thread allocates counts): the bytes a frame on average and how many frames allocate at all.
/// </summary>
internal sealed class FightAllocations(long fromFrame)
{
    private long bytes;
    private long frames;
    private long allocating;

    public long Bytes => bytes;

    public long AllocatingFrames => allocating;

    public void Add(long frame, long stepBytes)
    {
        if (frame < fromFrame)
        {
            return;
        }

        frames++;
        bytes += stepBytes;
        allocating += stepBytes > 0 ? 1 : 0;
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{(frames == 0 ? 0 : bytes / (double)frames):F1} bytes a frame on average ({allocating} of {frames} frames allocate, {bytes} bytes; the game thread's counter)");
}
