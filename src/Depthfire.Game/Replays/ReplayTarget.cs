namespace Depthfire.Game.Replays;

/// <summary>
/// Where a run's recordings go: a folder that receives one file per battle (kept by <see cref="ReplayKeeper"/>),
/// or a single file that receives the whole run when it ends (the headless battle run's <c>--record</c>).
/// </summary>
public sealed record ReplayTarget(string Path, bool WholeRun)
{
    public static ReplayTarget Folder(string folder) => new(folder, false);

    public static ReplayTarget File(string file) => new(file, true);
}
