namespace Depthfire.Engine.Platform;

/// <summary>What the game asks of the window; the desktop loop reads it every frame and carries it out.</summary>
public sealed class WindowRequests
{
    /// <summary>The window should be fullscreen (borderless) rather than windowed.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Vertical sync is wanted (the loop paces itself by the frame limit when it is off or missing).</summary>
    public bool VSync { get; set; } = true;

    /// <summary>Frames per second at most; 0 for the display's refresh rate.</summary>
    public int FrameLimit { get; set; }

    /// <summary>A screenshot of the next frame drawn is wanted; the loop clears it when it takes one.</summary>
    public bool ScreenshotRequested { get; set; }

    /// <summary>
    /// A colour transform of the whole drawn frame on linear RGB (its upper 3 x 3, rows the output channels);
    /// identity draws the frame unchanged.
    /// </summary>
    public System.Numerics.Matrix4x4 ColourTransform { get; set; } = System.Numerics.Matrix4x4.Identity;
}
