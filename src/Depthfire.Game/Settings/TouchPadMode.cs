namespace Depthfire.Game.Settings;

/// <summary>When the on-screen joysticks are drawn.</summary>
public enum TouchPadMode
{
    /// <summary>Only once a finger has touched the screen.</summary>
    Automatic,
    Always,
    Never,
}
