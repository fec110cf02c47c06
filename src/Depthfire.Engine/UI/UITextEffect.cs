namespace Depthfire.Engine.UI;

/// <summary>A second colour behind a label: one offset copy (shadow) or four diagonal ones (outline).</summary>
public enum UITextEffect
{
    None,
    Shadow,
    Outline,
}
