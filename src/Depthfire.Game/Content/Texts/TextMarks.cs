namespace Depthfire.Game.Content.Texts;

/// <summary>Signs the menus draw around texts; kept here so the font subset bakes them.</summary>
public static class TextMarks
{
    /// <summary>Before a setting's value: left lowers it.</summary>
    public const string Lower = "‹  ";

    /// <summary>After a setting's value: right raises it.</summary>
    public const string Raise = "  ›";

    /// <summary>A bind slot waiting for its key.</summary>
    public const string Waiting = "…";
}
