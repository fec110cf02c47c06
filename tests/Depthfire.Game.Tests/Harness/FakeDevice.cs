/*
 * Stands in for the platform device and the text measurer with fixed answers, a language chosen by
 * the test, and a flag that records a quit request instead of ending the process.
 */
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Tests.Harness;

internal sealed class FakeDevice(string language = "en") : IDevice, ITextMeasurer
{
    public PlatformKind Platform => PlatformKind.Linux;

    public string SystemLanguage { get; set; } = language;

    public int ScreenWidth => 1280;

    public int ScreenHeight => 720;

    public bool QuitCalled { get; private set; }

    public void Quit() => QuitCalled = true;

    // Roughly half the height per character, enough for layout tests.
    public float MeasureText(string text, float height, FontKind font) => text.Length * height * 0.5f;
}
