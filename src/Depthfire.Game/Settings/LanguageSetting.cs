namespace Depthfire.Game.Settings;

public enum LanguageSetting
{
    /// <summary>Follow the system language.</summary>
    System,
    English,
    Chinese,
}
