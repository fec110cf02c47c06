using System.Diagnostics;

namespace Depthfire.Tests.Shared;

/// <summary>
/// What the system, another program or a curious player can put at a data file's path instead of a file. Links
/// point at <c>outside</c>, a file beyond the data folder, or at names made from it.
/// </summary>
public static class OddEntry
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>.</summary>
    public static void Make(string kind, string path, string outside)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "folder with a file in it":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to /dev/urandom":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "named pipe":
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, outside + ".nowhere");
                break;
            case "link to a folder":
                Directory.CreateDirectory(outside + ".folder");
                Directory.CreateSymbolicLink(path, outside + ".folder");
                break;
            case "link to a file outside the folder":
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>True while <paramref name="path"/> still is (or, moved aside, was) the kind made there, untouched.</summary>
    public static bool Intact(string kind, string path, string outside)
    {
        var info = new FileInfo(path);
        return kind switch
        {
            "folder" => Directory.Exists(path) && info.LinkTarget is null,
            "folder with a file in it" => File.Exists(Path.Combine(path, "inside.txt")) && File.ReadAllText(Path.Combine(path, "inside.txt")) == "kept",
            "link to /dev/zero" => info.LinkTarget == "/dev/zero",
            "link to /dev/urandom" => info.LinkTarget == "/dev/urandom",
            "named pipe" => File.Exists(path) && info.LinkTarget is null && info.Length == 0,
            "link to nothing" => info.LinkTarget == outside + ".nowhere",
            "link to a folder" => new DirectoryInfo(path).LinkTarget == outside + ".folder",
            "link to a file outside the folder" => info.LinkTarget == outside,
            _ => false,
        };
    }

    /// <summary>Runs <paramref name="work"/> and fails the test if it blocks (on a pipe, say) past a patient wait.</summary>
    public static T WithinPatience<T>(Func<T> work)
    {
        Task<T> task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(Patience), $"did not finish within {Patience.TotalSeconds} s (it blocked on what is there?)");
        return task.Result;
    }
}
