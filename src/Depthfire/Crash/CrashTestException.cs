namespace Depthfire.Desktop.Crash;

/// <summary>Thrown on purpose by the hidden <c>--crash-test-at N</c> option, so a test can see what a crash leaves.</summary>
public sealed class CrashTestException(int frame) : Exception($"crash test: thrown on purpose in frame {frame}")
{
    public int Frame { get; } = frame;
}
