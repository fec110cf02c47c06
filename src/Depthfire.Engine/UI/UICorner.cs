namespace Depthfire.Engine.UI;

/// <summary>The corner a grid puts its first cell in.</summary>
public enum UICorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
