using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// Writes the control hints into its label, in the game's language, from the player's binds for the device
/// used last; rewritten when the device or a bind changes.
/// </summary>
public sealed class ControlHints : Component
{
    private UILabel? label;
    private Controls? controls;
    private LaunguageManager? lm;
    private readonly string[] lines = new string[3];
    private int builtVersion = -1;
    private int builtLanguage = -1;
    private InputDevice builtDevice;

    protected override void BeforeFirstFrame()
    {
        label = GetComponent<UILabel>();
        lm = LaunguageManager._instance;
        controls = Scene.Services.Find<Controls>();
        Rebuild();
    }

    protected override void OnFrame()
    {
        if (controls != null && (controls.Bindings.Version != builtVersion || controls.LastDevice != builtDevice || lm?.Version != builtLanguage))
        {
            Rebuild();
        }
    }

    /// <summary>The whole line for a set of binds and a device.</summary>
    /// <param name="twoLines">Breaks after the fight's own keys, so the line can be set large enough to read in a small window.</param>
    public static string Line(LaunguageManager lm, BindingSet binds, InputDevice device, bool twoLines = false)
    {
        bool pad = Prompts.UsesPad(device);
        LaunguageType lang = lm.launguage;
        const string Gap = "     ";
        string line = Format(lm, DesktopTextKeys.HintMove, Prompts.MoveNames(binds, pad, lang))
            + Gap + Format(lm, DesktopTextKeys.HintAim, Prompts.AimNames(binds, pad, lang))
            + Gap + Format(lm, DesktopTextKeys.HintPause, Prompts.Names(binds, InputAction.Pause, pad, lang));
        if (!pad)
        {
            // The window keys have no pad binds by default; named only where the keyboard is in use.
            line += (twoLines ? "\n" : Gap) + Format(lm, DesktopTextKeys.HintFullscreen, Prompts.Names(binds, InputAction.Fullscreen, false, lang))
                + Gap + Format(lm, DesktopTextKeys.HintMute, Prompts.Names(binds, InputAction.Mute, false, lang))
                + Gap + Format(lm, DesktopTextKeys.HintScreenshot, Prompts.Names(binds, InputAction.Screenshot, false, lang));
        }

        return line;
    }

    private static string Format(LaunguageManager lm, string key, string names)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, lm.DesktopTxt(key), names);

    private void Rebuild()
    {
        if (label == null || lm == null)
        {
            return;
        }

        BindingSet binds = controls?.Bindings ?? BindingSet.Defaults;
        InputDevice device = controls?.LastDevice ?? InputDevice.KeyboardMouse;

        // Every device's line at once, so switching devices mid-fight builds no text.
        if (builtVersion != binds.Version || builtLanguage != lm.Version || lines[0] == null)
        {
            for (int d = 0; d < lines.Length; d++)
            {
                lines[d] = Line(lm, binds, (InputDevice)d, twoLines: true);
            }
        }

        builtVersion = binds.Version;
        builtLanguage = lm.Version;
        builtDevice = device;
        label.Text = lines[(int)device];
    }
}
