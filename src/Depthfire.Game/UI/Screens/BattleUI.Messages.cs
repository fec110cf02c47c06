using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.UI.Screens;

// Messages over the fight: the level banners, the toast and the result screen.
public sealed partial class BattleUI
{
    public void ShowAreaDefenceStartTxt(string txt) => ShowBanner("GameStart", "UI/LevelCountTxt", txt);

    public void ShowAreaDefenceWinTxt(string txt) => ShowBanner("CDOver", "UI/LevelEndTxt", txt);

    public void ShowToast(string content) => ShowToast(content, toast?.GetComponent<Toast>()?.showTime ?? 1.5f);

    public void ShowToast(string content, float showTime)
    {
        if (toast == null)
        {
            return;
        }

        soundMgr?.PlayAudio("TipOut");
        toast.GetComponent<Toast>()?.Show(content, showTime);
    }

    public void ShowFinishUI()
    {
        soundMgr?.PlayAudio("RewardOut");
        SetScore();
        // A practice battle, or one fought with an assist at any moment, says so; its score was not saved as the highest.
        Replays.BattleMarks marks = battleMgr?.Marks ?? Replays.BattleMarks.None;
        UILabel? mark = Label(rewardView, Content.Widgets.BattleScreens.AssistedMarkName);
        if (marks != Replays.BattleMarks.None && rewardView != null)
        {
            mark ??= Content.Widgets.BattleScreens.AssistedMark(Scene, rewardView);
        }

        SetLabel(mark, Content.Texts.ReplayTexts.Marks(marks, launguageMgr?.launguage ?? Content.Texts.LaunguageType.English));
        rewardView?.SetActive(true);
    }

    /// <summary>
    /// The result view's mark lives only while it shows: the next battle's scene is then object for object what it
    /// was before marks were shown.
    /// </summary>
    private void DropMarks()
    {
        if (rewardView?.Find(Content.Widgets.BattleScreens.AssistedMarkName) is { } mark)
        {
            Scene.Destroy(mark);
        }
    }

    public void SetScore()
    {
        string text = Txt("RewardScore") + Dec(battleMgr?.score ?? 0);
        SetLabel(rewardScoreTxt, text);
        SetLabel(rewardScoreBgTxt, text);
    }

    /// <summary>Where banners go: their layer, drawn under the pause box, the card panel and the menus.</summary>
    public SceneObject BannerRoot => SceneObject.Find(Content.Widgets.BattleScreens.BannerLayer) ?? SceneObject;

    private void ShowBanner(string clip, string template, string txt)
    {
        soundMgr?.PlayAudio(clip);
        SceneObject banner = Scene.Instantiate(template, Vector3.Zero, 0f, BannerRoot);
        banner.Node.WorldPosition = new Vector3((int)UISpace.Width / 2, (int)UISpace.Height / 2, 0);
        UILabel? label = banner.GetComponent<UILabel>() ?? banner.GetComponentInChildren<UILabel>(true);
        if (label != null)
        {
            label.Text = txt;
        }
    }
}
