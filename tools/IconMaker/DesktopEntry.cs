namespace Depthfire.IconMaker;

/// <summary>The Linux menu entry shipped in the archive. Exec and Icon are relative names: the player's
/// unpacked folder is unknown, so the player text says how to point them at it (or run the program there).</summary>
internal static class DesktopEntry
{
    public const string Text = """
        [Desktop Entry]
        Type=Application
        Name=Depthfire
        Name[zh_CN]=深海烈焰
        Comment=Side-view underwater arcade shooter
        Comment[zh_CN]=横版水下街机射击游戏
        Exec=Depthfire
        Icon=depthfire
        Terminal=false
        Categories=Game;ActionGame;

        """;
}
