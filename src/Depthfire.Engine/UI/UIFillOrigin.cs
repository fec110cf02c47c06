namespace Depthfire.Engine.UI;

/// <summary>Which side a partly filled image keeps.</summary>
public enum UIFillOrigin
{
    Left,
    Right,
}
