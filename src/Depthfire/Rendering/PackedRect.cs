namespace Depthfire.Desktop.Rendering;

/// <summary>Where one picture landed in the atlas: page index (-1 when it did not fit) and top-left pixel.</summary>
public readonly record struct PackedRect(int Page, int X, int Y);
