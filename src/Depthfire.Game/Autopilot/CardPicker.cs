using Depthfire.Engine.UI;
using Depthfire.Game.Data;
using Depthfire.Game.Services;
using Depthfire.Game.UI.Cards;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Autopilot;

/// <summary>
/// Plays the card panel as a person would, through its buttons: reads the offer for a moment, asks for another
/// draw when nothing on it is wanted, picks by <see cref="CardChoice"/>, and asks for the double effect on a card
/// worth it. Each favour is asked at most once an offer; a sponsor video is always watched to its end.
/// </summary>
internal sealed class CardPicker(AutopilotLedger ledger)
{
    private const float ReadTime = 0.8f;

    private readonly List<SupplyData> offer = [];
    private float wait = ReadTime;
    private bool wasOpen;
    private bool askedRefresh;
    private bool askedDouble;
    private RewardAdAgent? agent;
    private readonly Func<int, bool> tried = id => ledger.Taken.ContainsKey(id);

    /// <summary>One frame with the panel in view; false when it is closed and the fight goes on.</summary>
    public bool Tick(BattleUI ui, float hpShare, float dt)
    {
        Listen(ui);
        bool open = ui.CardPanelOpen;
        if (open && !wasOpen)
        {
            ledger.OffersSeen++;
            askedRefresh = askedDouble = false;
            wait = ReadTime;
        }

        wasOpen = open;
        if (!open)
        {
            return false;
        }

        if (agent?.Showing == true)
        {
            wait = ReadTime;
            return true;
        }

        wait -= dt;
        if (wait > 0)
        {
            return true;
        }

        wait = ReadTime;
        if (ui.ConfirmPageShown)
        {
            Finish(ui);
        }
        else
        {
            Choose(ui, hpShare);
        }

        return true;
    }

    private void Choose(BattleUI ui, float hpShare)
    {
        offer.Clear();
        List<SupplyCard> cards = ui.supplyCards;
        for (int i = 0; i < cards.Count; i++)
        {
            if (!cards[i].Ready || cards[i].supply == null)
            {
                return; // the cards start next frame
            }

            offer.Add(cards[i].supply!);
        }

        int best = CardChoice.Best(offer, hpShare, tried);
        if (best < 0)
        {
            return;
        }

        if (!askedRefresh && CardChoice.Score(offer[best], hpShare, tried(offer[best].supplyID)) < CardChoice.Wanted && Shown(ui.changeCardBtn))
        {
            askedRefresh = true;
            ledger.RefreshesAsked++;
            ui.changeCardBtn!.Click();
            return;
        }

        SupplyData chosen = offer[best];
        cards[best].OnCardClick();
        if (!chosen.canDouble)
        {
            ledger.Take(chosen.supplyID);
        }

        ui.confirmCardBtn?.Click();
    }

    private void Finish(BattleUI ui)
    {
        SupplyData? chosen = SupplyManager._instance?.selectedSupply;
        if (chosen != null && !askedDouble && CardChoice.WorthDoubling(chosen) && Shown(ui.doubleEffectBtn))
        {
            askedDouble = true;
            ledger.DoublesAsked++;
            ui.doubleEffectBtn!.Click();
            return;
        }

        if (chosen != null)
        {
            ledger.Take(chosen.supplyID);
        }

        ui.continueBtn?.Click();
    }

    private void Listen(BattleUI ui)
    {
        RewardAdAgent? now = RewardAdAgent.pgAgent;
        if (now == agent)
        {
            return;
        }

        agent = now;
        if (now != null)
        {
            CountGrants(now, ui);
        }
    }

    // Apart from Listen, so that the closure is made only when there is an agent to listen to, not on every call.
    private void CountGrants(RewardAdAgent now, BattleUI ui)
    {
        now.RewardComplete += () =>
        {
            if (!ui.CardPanelOpen)
            {
                return;
            }

            if (ui.clikedBtn == ClikedButton.CHANGE)
            {
                ledger.RefreshesGranted++;
            }
            else
            {
                ledger.DoublesGranted++;
            }
        };
    }

    private static bool Shown(UIButton? b) => b != null && b.SceneObject.ActiveInHierarchy && b.interactable;
}
