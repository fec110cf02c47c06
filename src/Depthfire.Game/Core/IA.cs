namespace Depthfire.Game.Core;

/// <summary>The stored record of the saved game data; each public field is one stored key.</summary>
public sealed record IA
{
    public int dataVersion;

    /// <summary>The highest score in decimal digits.</summary>
    public string dataInfos = "";
}
