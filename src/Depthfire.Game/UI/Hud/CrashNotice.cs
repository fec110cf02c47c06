using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Effects;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// Tells the player where the last run's crash report is: once, as a long toast in their language on the first
/// screen that shows toasts (the title's, or the battle's when the title is skipped).
/// </summary>
public sealed class CrashNotice
{
    /// <summary>Long enough to read a path.</summary>
    public const float ShowTime = 10f;

    /// <summary>The toast box is widened for the path.</summary>
    public const float Width = 1180f;

    /// <summary>The toast the title scene keeps for such notices, under its canvas.</summary>
    public const string TitleToastPath = "Canvas/NoticeToast";

    private string? pending;

    public CrashNotice(string? reportPath) => pending = reportPath;

    /// <summary>Call once a frame, after the scene's step.</summary>
    public void Update(Scene scene)
    {
        if (pending is null || LaunguageManager._instance is not { } texts)
        {
            return;
        }

        Toast? toast = (BattleUI._instance?.toast ?? scene.FindPath(TitleToastPath))?.GetComponent<Toast>();
        if (toast == null)
        {
            return;
        }

        SoundManager._instance?.PlayAudio("TipOut");
        toast.Show(string.Format(CultureInfo.InvariantCulture, texts.DesktopTxt(DesktopTextKeys.CrashReported), pending), ShowTime, Width);
        Log.Info($"notice: the last crash report ({pending}) shown");
        pending = null;
    }
}
