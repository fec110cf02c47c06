/*
 * Answers the device and text-measuring calls with constants, so a game host can run without a
 * window, and hands itself out for both roles beside in-memory prefs and silent audio.
 */
using Depthfire.Engine.Audio;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;

namespace Depthfire.Benchmarks;

/// <summary>The game's platform without a window: memory prefs, no audio device, a fixed screen.</summary>
internal sealed class HeadlessPlatform : IDevice, ITextMeasurer
{
    public PlatformKind Platform => PlatformKind.Linux;

    public string SystemLanguage => "en";

    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    public void Quit()
    {
    }

    /// <summary>
    /// Counts each character as half the height wide: four characters at height 20 measure 40 in
    /// every font.
    /// </summary>
    public float MeasureText(string text, float height, FontKind font) => text.Length * height * 0.5f;

    public static PlatformServices Services()
    {
        var p = new HeadlessPlatform();
        return new PlatformServices(new MemoryPrefsStore(), new NullAudioBackend(), p, p);
    }
}
