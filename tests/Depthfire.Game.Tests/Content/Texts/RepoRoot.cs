namespace Depthfire.Game.Tests.Content.Texts;

/// <summary>Finds the repository by walking up from the test binaries to the folder holding Depthfire.slnx.</summary>
internal static class RepoRoot
{
    public static string Path { get; } = Find();

    public static string File(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (System.IO.File.Exists(System.IO.Path.Combine(dir.FullName, "Depthfire.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Depthfire.slnx not found above " + AppContext.BaseDirectory);
    }
}
