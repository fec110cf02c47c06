namespace Depthfire.Desktop.Rendering;

/// <summary>A text encoded once as null-terminated UTF-8 for raylib, with its width measured per font kind.</summary>
public sealed class TextEntry
{
    public TextEntry(byte[] utf8)
    {
        Utf8 = utf8;
        Ascii = Array.TrueForAll(utf8, b => b < 0x80);
    }

    /// <summary>True when every character is ASCII, which the title font covers; others use the body font.</summary>
    public bool Ascii { get; }

    public byte[] Utf8 { get; }

    /// <summary>Width at the measuring font's base size, per font kind; NaN until measured.</summary>
    public float[] BaseWidth { get; } = [float.NaN, float.NaN];
}
