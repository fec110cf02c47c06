/*
 * Gives a test its own uniquely named directory under the system temp path, created on
 * construction and deleted with its contents on disposal.
 */
namespace Depthfire.Game.Tests.Services;

internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "depthfire-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, true);
        }
    }
}
