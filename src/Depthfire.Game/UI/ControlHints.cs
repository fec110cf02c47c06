/*
 * Joins six translated control hints into one line, with five spaces between neighbours, and puts
 * it in the label on its own scene object. The text is built once, before the first frame, so a
 * later language change leaves it as it was.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI;

/// <summary>Writes the desktop control hints into its label, in the game's language.</summary>
public sealed class ControlHints : Component
{
    protected override void BeforeFirstFrame()
    {
        UILabel? label = GetComponent<UILabel>();
        LaunguageManager? lm = LaunguageManager._instance;
        if (label == null || lm == null)
        {
            return;
        }

        label.Text = lm.DesktopTxt(DesktopTextKeys.HintMove) + "     " + lm.DesktopTxt(DesktopTextKeys.HintAim) + "     "
            + lm.DesktopTxt(DesktopTextKeys.HintPause) + "     " + lm.DesktopTxt(DesktopTextKeys.HintFullscreen) + "     "
            + lm.DesktopTxt(DesktopTextKeys.HintMute) + "     " + lm.DesktopTxt(DesktopTextKeys.HintScreenshot);
    }
}
