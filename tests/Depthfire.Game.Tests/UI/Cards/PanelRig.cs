using System.Numerics;
using Depthfire.Engine.UI;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Services;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.Services;
using Depthfire.Game.UI.Cards;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>
/// A battle in START with the card panel at hand: the eligible cards are chosen by ID, the panel's draws can be
/// scripted, and the real sponsor video grants the favours.
/// </summary>
internal sealed class PanelRig
{
    /// <summary>The cards eligible at level 2, in catalog order.</summary>
    public static readonly int[] LevelTwo = [10001, 10002, 10004, 10005, 10010, 10014, 10015, 20001, 20004, 20005, 20006, 30001];

    public PanelRig(string language = "en")
    {
        H = new GameHarness(language: language, analytics: Sink);
        H.Step();
        H.Click(new Vector2(640, 360));
        H.Step();
        Ui.cardRandom = new Random(5).Next; // a test repeats its draws
    }

    /// <summary>Draws that put 10001, 20001 and 10002 (all three can be doubled) on a level-two offer.</summary>
    public static readonly int[] ThreeDoublable = [0, 0, 0, 0, 0, 4, 0, 0, 0];

    public GameHarness H { get; }

    public RecordingSink Sink { get; } = new();

    public BattleUI Ui => BattleUI._instance!;

    public SupplyManager Supply => SupplyManager._instance!;

    public RewardAdAgent Agent => RewardAdAgent.pgAgent!;

    public SponsorVideoView? Video => (Agent.adNative as SponsorVideoProvider)?.View;

    /// <summary>Makes exactly these cards eligible.</summary>
    public void Offer(params int[] ids)
    {
        Supply.suppliesCanUse.Clear();
        foreach (int id in ids)
        {
            Supply.suppliesCanUse.Add(Supply.GetSupplyDataByID(id)!);
        }
    }

    /// <summary>The panel's next draws come from this list, in order (then from a seeded random).</summary>
    public void Script(params int[] draws)
    {
        var queue = new Queue<int>(draws);
        var rest = new Random(5);
        Ui.cardRandom = (a, b) => queue.Count > 0 ? queue.Dequeue() : rest.Next(a, b);
    }

    /// <summary>Opens the panel as the banner does and lets the cards start.</summary>
    public void Open()
    {
        Ui.ShowCardSelectPanel();
        H.Step();
    }

    public int[] Shown()
    {
        var ids = new List<int>();
        foreach (SupplyCard c in Ui.supplyCards)
        {
            if (c.SceneObject.ActiveSelf && !c.IsDestroyed)
            {
                ids.Add(c.supply!.supplyID);
            }
        }

        return [.. ids];
    }

    public SupplyCard Card(int index) => Ui.supplyCards[index];

    public bool Visible(UIButton? b) => b != null && b.SceneObject.ActiveInHierarchy;

    public Vector2 CentreOf(SupplyCard card)
    {
        UIBox box = card.GetComponent<UIRect>()!.CanvasBounds;
        return new Vector2(box.X + (box.Width / 2f), box.Y + (box.Height / 2f));
    }

    /// <summary>Plays the sponsor video now on screen to its end.</summary>
    public void WatchVideo() => H.Run(SponsorVideoView.DefaultDuration + 0.2f);

    public Unit Player => H.PlayerUnit;

    /// <summary>True when the next level's banner comes within the next 1.2 s.</summary>
    public bool LevelStartsSoon()
    {
        int before = H.Audio.Count("GameStart");
        H.Run(1.2f);
        return H.Audio.Count("GameStart") > before;
    }
}
