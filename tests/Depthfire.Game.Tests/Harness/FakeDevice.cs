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

    /// <summary>Every rumble asked for: both motors and the seconds.</summary>
    public List<(float Left, float Right, float Seconds)> Rumbles { get; } = [];

    /// <summary>Whether a pad with motors is there.</summary>
    public bool HasRumble { get; set; } = true;

    public bool Rumble(float left, float right, float seconds)
    {
        if (HasRumble)
        {
            Rumbles.Add((left, right, seconds));
        }

        return HasRumble;
    }

    // Roughly half the height per character, enough for layout tests.
    public float MeasureText(string text, float height, FontKind font) => text.Length * height * 0.5f;
}
