using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Services;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.UI.Screens;

// The card panel's two favours, each granted by a sponsor video watched to its end: a fresh draw of the
// offer (at most three asks an offer) and the double effect of the confirmed card.
public sealed partial class BattleUI
{
    private RewardAdAgent? rewardsFrom;

    public void OnChangeCardBtnClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        SetCardsCanUse();
        clikedBtn = ClikedButton.CHANGE;
        RewardAdAgent.pgAgent?.ShowRewardAd();
        StatsAgent.Inst?.OnChangeClick();
    }

    /// <summary>Counts an ask for a fresh draw, watched or not; the third hides the button.</summary>
    public void SetCardsCanUse()
    {
        changeNum++;
        if (changeNum >= 3)
        {
            changeCardBtn?.SceneObject.SetActive(false);
        }
    }

    public void OnDoubleEffectBtnClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        clikedBtn = ClikedButton.DOUBLE;
        RewardAdAgent.pgAgent?.ShowRewardAd();
        StatsAgent.Inst?.OnDoubleClick();
    }

    public void DoDouble()
    {
        if (supplyMgr != null)
        {
            supplyMgr.doDouble = true;
        }

        Log.Debug($"DoDouble:{supplyMgr?.selectedSupply?.name ?? ""}");
        doubleEffectBtn?.SceneObject.SetActive(false);
        doDoubleTxt?.SceneObject.SetActive(true);
    }

    /// <summary>A sponsor video was watched to its end: grants the favour last asked for.</summary>
    public void DoRewardComplete()
    {
        // A video that ends after the panel has closed grants nothing: there is no offer left to change.
        if (!CardPanelOpen)
        {
            return;
        }

        if (clikedBtn == ClikedButton.DOUBLE)
        {
            DoDouble();
        }
        else
        {
            ClearCardsSelectPanel();
            RefreshCardSelectPanel();
        }
    }

    /// <summary>Listens to the scene's video agent, once; the agent starts after the screens do.</summary>
    private void ListenForRewards()
    {
        RewardAdAgent? agent = RewardAdAgent.pgAgent;
        if (agent == rewardsFrom || agent == null)
        {
            return;
        }

        if (rewardsFrom != null)
        {
            rewardsFrom.RewardComplete -= DoRewardComplete;
        }

        rewardsFrom = agent;
        agent.RewardComplete += DoRewardComplete;
    }
}
