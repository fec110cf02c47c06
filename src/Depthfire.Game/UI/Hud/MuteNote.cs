/*
 * Keeps a label's text in the current language and its visibility in step with the audio backend's
 * mute state. Both are polled in OnFrame and acted on only when they differ from the remembered
 * values; without a backend the sound counts as on.
 */
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Hud;

/// <summary>A small note in the corner while the sound is off, so a silent game is never a mystery.</summary>
public sealed class MuteNote : Component
{
    private IAudioBackend? audio;
    private UILabel? label;
    /// <summary>
    /// Starts true so that a first frame with sound on sees a difference and hides the label.
    /// </summary>
    private bool shown = true;
    /// <summary>
    /// Versions count up from 0, so -1 matches none and OnFrame retries Write until a language
    /// manager exists.
    /// </summary>
    private int language = -1;

    protected override void BeforeFirstFrame()
    {
        audio = Scene.Services.Find<IAudioBackend>();
        label = GetComponent<UILabel>();
        Write();
    }

    private void Write()
    {
        if (label != null && LaunguageManager._instance is { } lm)
        {
            language = lm.Version;
            // Names the player's own mute key.
            Bindings.BindingSet binds = Scene.Services.Find<Bindings.Controls>()?.Bindings ?? Bindings.BindingSet.Defaults;
            label.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                lm.DesktopTxt(DesktopTextKeys.SoundOff),
                Prompts.First(binds, Bindings.InputAction.Mute, pad: false, lm.launguage));
        }
    }

    protected override void OnFrame()
    {
        if (LaunguageManager._instance?.Version is int v && v != language)
        {
            Write();
        }

        bool muted = audio?.Muted == true;
        if (label != null && muted != shown)
        {
            shown = muted;
            label.Enabled = muted;
        }
    }
}
