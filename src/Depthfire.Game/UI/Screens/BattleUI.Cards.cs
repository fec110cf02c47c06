using System.Numerics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.UI.Screens;

// The card selection panel: after a cleared level up to three cards are drawn from the eligible ones by quality,
// the player picks one and confirms it; a card that can be doubled then waits alone on the panel for the
// double-effect favour or for continue. While the panel is open the submarine ignores damage and stat changes.
public sealed partial class BattleUI
{
    /// <summary>
    /// The panel's random draws, a whole number from the first bound to the second minus one. The game's own
    /// draw unless a test puts a seeded one here.
    /// </summary>
    public Func<int, int, int> cardRandom = GameManager.RandBit;

    private readonly List<SupplyData>[] drawPools = [[], [], [], []];

    /// <summary>Releases both joysticks (set by the joystick widgets when they are built).</summary>
    public Action? ResetPads;

    /// <summary>The panel is on screen.</summary>
    public bool CardPanelOpen => selectCardPanel?.ActiveSelf == true;

    /// <summary>The panel shows its second page: the confirmed card with double effect and continue.</summary>
    public bool ConfirmPageShown => continueBtn?.SceneObject.ActiveSelf == true;

    private void WireCardPanel()
    {
        WireButton(changeCardBtn, "ChangeBtn", OnChangeCardBtnClick);
        WireButton(confirmCardBtn, "ConfirmBtn", OnConfirmCardBtnClick);
        WireButton(doubleEffectBtn, "DoubleBtn", OnDoubleEffectBtnClick);
        WireButton(continueBtn, "ContinueBtn", OnContinueBtnClick);
        SetLabel(doDoubleTxt, Txt("DoDouble"));
        SetLabel(selectCardTitle, Txt("CardPanelTitle"));
    }

    /// <summary>Opens the panel for a new offer, or, with nothing to offer, starts the next level at once.</summary>
    public void ShowCardSelectPanel()
    {
        // A banner still playing when the battle ended opens nothing.
        if (battleMgr?.battleState != BattleState.START)
        {
            return;
        }

        ListenForRewards();
        Services.RewardAdAgent.pgAgent?.LoadRewardAd();
        if (supplyMgr != null)
        {
            supplyMgr.doDouble = false;
        }

        ResetPads?.Invoke();
        soundMgr?.PlayAudio("LevelUp");
        if (supplyMgr == null || supplyMgr.suppliesCanUse.Count == 0)
        {
            if (battleMgr.playMode == PlayMode.AreaDefence)
            {
                battleMgr.areaDefence?.SetLevelStart();
            }

            return;
        }

        scrMask?.SetActive(true);
        selectCardPanel?.SetActive(true);
        RefreshCardSelectPanel();
        SetCardPanelBtn(true);
        doDoubleTxt?.SceneObject.SetActive(false);
        SetUITime(true);
    }

    public void CloseCardSelectPanel()
    {
        selectCardPanel?.SetActive(false);
        ClearCardsSelectPanel();
        if (battleMgr?.playMode == PlayMode.AreaDefence)
        {
            battleMgr.areaDefence?.SetLevelStart();
        }

        scrMask?.SetActive(false);
        SetUITime(false);
    }

    /// <summary>Draws up to three cards from the eligible ones and puts them on the panel.</summary>
    public void RefreshCardSelectPanel()
    {
        supplyCards.Clear();
        if (supplyMgr == null || cardList == null)
        {
            return;
        }

        List<SupplyData> canUse = supplyMgr.suppliesCanUse;
        int n = Math.Min(3, canUse.Count);
        // The draw's pools by quality, kept between offers (emptied here) so an offer builds no lists.
        List<SupplyData> commons = drawPools[0], rares = drawPools[1], epics = drawPools[2], legendaries = drawPools[3];
        for (int q = 0; q < drawPools.Length; q++)
        {
            drawPools[q].Clear();
        }
        for (int i = 0; i < canUse.Count; i++)
        {
            SupplyData s = canUse[i];
            List<SupplyData> pool = s.quality switch
            {
                SupplyQuality.RARE => rares,
                SupplyQuality.EPIC => epics,
                SupplyQuality.LEGENDARY => legendaries,
                _ => commons,
            };
            pool.Add(s);
        }

        Log.Debug($"CardNum:{n}");
        for (int i = 0; i < n; i++)
        {
            SceneObject o = Scene.Instantiate("UI/Card", Vector3.Zero, 0f, cardList.Owner);
            SupplyCard? card = o.GetComponent<SupplyCard>();
            if (card == null)
            {
                continue;
            }

            int r = cardRandom(0, 5);
            SupplyData? forced = i != 0 ? null : r == 4 ? Find(commons, 10002) : r == 3 ? Find(commons, 10001) : null;
            if (forced != null)
            {
                card.supply = forced;
            }
            else
            {
                SetRandomCard(card, commons, rares, epics, legendaries);
            }

            Log.Debug($"i:{i}");
            card.cardIndex = i;
            supplyCards.Add(card);
        }
    }

    /// <summary>Draws one card by quality: legendary 1 in 10, epic 2, rare 3, common 4, falling back to a lower quality.</summary>
    public void SetRandomCard(SupplyCard card, List<SupplyData> commons, List<SupplyData> rares, List<SupplyData> epics, List<SupplyData> legendaries)
    {
        int q = cardRandom(0, 10);
        List<SupplyData>? first = q == 9 ? legendaries : q >= 7 ? epics : q >= 4 ? rares : commons;
        List<SupplyData>? pool = FirstFilled(first, q == 9 ? epics : null, q >= 7 ? rares : null, q >= 4 ? commons : null);
        if (pool == null)
        {
            return;
        }

        int k = cardRandom(0, pool.Count);
        if (pool == first)
        {
            Log.Debug($"RD:{k}{pool[k].name}");
        }

        card.supply = pool[k];
        pool.RemoveAt(k);
        Log.Debug($"CARD:{card.supply.name}");
    }

    /// <summary>Forgets the selection and removes the card widgets.</summary>
    public void ClearCardsSelectPanel()
    {
        if (supplyMgr != null)
        {
            supplyMgr.selectedSupply = null;
        }

        if (cardList != null)
        {
            ClearGrid(cardList);
        }
    }

    /// <summary>Shows the buttons of the choice page (true) or of the confirmation page (false).</summary>
    public void SetCardPanelBtn(bool selectPage)
    {
        changeCardBtn?.SceneObject.SetActive(selectPage && supplyMgr != null && supplyMgr.suppliesCanUse.Count >= 6);
        confirmCardBtn?.SceneObject.SetActive(selectPage);
        doubleEffectBtn?.SceneObject.SetActive(!selectPage);
        continueBtn?.SceneObject.SetActive(!selectPage);
    }

    public void OnConfirmCardBtnClick()
    {
        soundMgr?.PlayAudio("BtnClick");
        SupplyData? chosen = supplyMgr?.selectedSupply;
        if (chosen == null)
        {
            ShowToast(Txt("NotSelectCard"));
            return;
        }

        for (int i = 0; i < supplyCards.Count; i++)
        {
            SupplyCard card = supplyCards[i];
            if (card.cardIndex == selectedCardIndex)
            {
                if (!chosen.canDouble)
                {
                    supplyMgr!.DoSupply();
                    CloseCardSelectPanel();
                }
            }
            else
            {
                card.SceneObject.SetActive(false);
            }
        }

        SetCardPanelBtn(false);
        changeNum = 0;
    }

    public void OnContinueBtnClick()
    {
        soundMgr?.PlayAudio("HeavylBtnClick");
        supplyMgr?.DoSupply();
        CloseCardSelectPanel();
    }

    private void SetUITime(bool held)
    {
        Unit? unit = battleMgr?.playerVehicle is { IsDestroyed: false } v ? v.GetComponent<Unit>() : null;
        if (unit != null)
        {
            unit.UITime = held;
        }
    }

    private void WireButton(UIButton? button, string key, Action onClick)
    {
        SetLabel(button?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), Txt(key));
        button?.onClick.Add(onClick);
    }

    private static List<SupplyData>? FirstFilled(List<SupplyData> a, List<SupplyData>? b, List<SupplyData>? c, List<SupplyData>? d)
        => a.Count > 0 ? a : b is { Count: > 0 } ? b : c is { Count: > 0 } ? c : d is { Count: > 0 } ? d : null;

    private static SupplyData? Find(List<SupplyData> pool, int id)
    {
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].supplyID == id)
            {
                return pool[i];
            }
        }

        return null;
    }
}
