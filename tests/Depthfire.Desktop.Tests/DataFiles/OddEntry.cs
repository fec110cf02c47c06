/*
 * Puts an odd entry at a path, tells later whether it is still untouched, and limits the time of
 * work that could block on it. Make and Intact are tied together by the text of the kind and by
 * the outside path, so a test must pass the same values to both.
 */
using System.Diagnostics;

namespace Depthfire.Desktop.Tests.DataFiles;

/// <summary>What the system, another program or a curious player can put at a data file's path instead of a file.</summary>
internal static class OddEntry
{
    /// <summary>
    /// A new kind needs a branch in Make, which throws on an unknown one, and in Intact, which
    /// answers false.
    /// </summary>
    public static readonly string[] Kinds = OperatingSystem.IsWindows()
        ? ["folder"]
        : ["folder", "link to /dev/zero", "link to /dev/urandom", "named pipe", "link to nothing", "link to a file outside the folder"];

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>; <paramref name="outside"/> is the file a link may point to.</summary>
    public static void Make(string kind, string path, string outside)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                // Intact looks for this file and this exact text, so the two must change together.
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
                    // If mkfifo failed there would be no pipe, and a test could pass without
                    // having met one.
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "link to nothing":
                // The target does not exist, so a write that followed the link would create it.
                File.CreateSymbolicLink(path, outside + ".nowhere");
                break;
            case "link to a file outside the folder":
                File.CreateSymbolicLink(path, outside);
                break;
            default:
                throw new ArgumentException(kind);
        }
    }

    /// <summary>True while <paramref name="path"/> still is (or, moved aside, was) the kind made there, untouched.</summary>
    public static bool Intact(string kind, string path, string outside) => kind switch
    {
        "folder" => File.Exists(Path.Combine(path, "inside.txt")) && File.ReadAllText(Path.Combine(path, "inside.txt")) == "kept",
        "link to /dev/zero" => new FileInfo(path).LinkTarget == "/dev/zero",
        "link to /dev/urandom" => new FileInfo(path).LinkTarget == "/dev/urandom",
        "named pipe" => File.Exists(path) && new FileInfo(path).LinkTarget is null && new FileInfo(path).Length == 0,
        "link to nothing" => new FileInfo(path).LinkTarget == outside + ".nowhere",
        "link to a file outside the folder" => new FileInfo(path).LinkTarget == outside,
        _ => false,
    };

    /// <summary>
    /// Fails the test if the work takes over 10 seconds, but does not stop it: a blocked call keeps
    /// its thread. An exception in the work comes out of Wait wrapped in an AggregateException.
    /// </summary>
    public static T WithinPatience<T>(Func<T> work)
    {
        Task<T> task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "did not finish within 10 s (it blocked on what is there?)");
        return task.Result;
    }
}
