namespace Depthfire.Game.UI.Cards;

/// <summary>Which paid-by-video favour of the card panel was asked for last.</summary>
public enum ClikedButton
{
    CHANGE = 0,
    DOUBLE = 1,
}
