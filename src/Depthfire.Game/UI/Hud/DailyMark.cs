using System.Globalization;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Replays;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// A small "DAILY DIVE" mark with the day under the player's panel while the day's dive is played, and "PRACTICE"
/// beside it for a retry of that day. Only a daily dive's game has one.
/// </summary>
public sealed class DailyMark : Component
{
    private UILabel? label;
    private int language = -1;

    protected override void BeforeFirstFrame()
    {
        label = GetComponent<UILabel>();
        Write();
    }

    protected override void OnFrame()
    {
        if (LaunguageManager._instance?.Version is int v && v != language)
        {
            Write();
        }
    }

    private void Write()
    {
        GameOptions? options = Scene.Services.Find<GameOptions>();
        if (label == null || LaunguageManager._instance is not { } lm)
        {
            return;
        }

        language = lm.Version;
        if (options?.Daily is not DateOnly day)
        {
            label.Text = "";
            return;
        }

        string text = string.Format(CultureInfo.InvariantCulture, ReplayTexts.Get(ReplayTexts.DailyMark, lm.launguage), day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        label.Text = options.DailyRetry ? text + "  " + ReplayTexts.Get(ReplayTexts.MarkPractice, lm.launguage) : text;
    }
}
