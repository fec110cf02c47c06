using System.Diagnostics;

namespace Depthfire.Tests.Shared;

/// <summary>
/// A full-disk stand-in for one test: a private node of the /dev/full device inside the test's folder. Every test
/// linking to the one /dev/full would share its inode, and the writers' exclusive open (an advisory lock on that
/// inode) would then refuse a second test writing at the same moment, in this process or another. Where a node
/// cannot be made (no rights, no mknod) the shared device is used.
/// </summary>
public static class FullDevice
{
    public const string Shared = "/dev/full";

    public static string In(string folder)
    {
        string node = Path.Combine(folder, "device", "full");
        Directory.CreateDirectory(Path.GetDirectoryName(node)!);
        try
        {
            using Process? mknod = Process.Start(new ProcessStartInfo("mknod", ["-m", "666", node, "c", "1", "7"])
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            mknod?.WaitForExit();
            if (mknod is { ExitCode: 0 } && File.Exists(node))
            {
                return node;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No mknod on this system.
        }

        return Shared;
    }
}
