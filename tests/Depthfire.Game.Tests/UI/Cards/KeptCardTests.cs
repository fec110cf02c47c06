using Depthfire.Engine.Scenes;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>
/// The cards of an offer are built again from those of the last one: a card of the second offer is, field for
/// field, the card the first offer showed for the same draw, though that one was hovered, pressed, chosen and
/// grown with a larger interface size.
/// </summary>
public class KeptCardTests
{
    [Fact]
    public void ACardOfTheNextOfferStartsAsANewOne()
    {
        var rig = new PanelRig();
        rig.Offer(PanelRig.LevelTwo);
        rig.Script(PanelRig.ThreeDoublable);
        rig.Open();
        SceneObject[] first = [.. rig.Ui.supplyCards.Select(c => c.SceneObject)];
        var built = first.Select(TreeState.Of).ToList();

        System.Numerics.Vector2 pointer = rig.H.Input.Pointer;

        // A life: the pointer over the first card, a press and a click on it, its texts grown.
        rig.H.Input.Pointer = rig.CentreOf(rig.Card(0));
        rig.H.Step();
        rig.H.Click(rig.CentreOf(rig.Card(0)));
        rig.H.Step();
        Assert.True(rig.Card(0).Selected);
        rig.Card(0).title!.FontHeight *= 1.5f;
        rig.Ui.CloseCardSelectPanel();
        rig.H.Input.Pointer = pointer; // where it was at the first offer
        rig.H.Step();
        Assert.Equal(3, rig.H.Scene.KeptCount("UI/Card"));

        rig.Offer(PanelRig.LevelTwo);
        rig.Script(PanelRig.ThreeDoublable);
        rig.Open();
        SceneObject[] again = [.. rig.Ui.supplyCards.Select(c => c.SceneObject)];

        Assert.Equal(first.ToHashSet(), again.ToHashSet());
        for (int i = 0; i < again.Length; i++)
        {
            var stale = TreeState.Differences(TreeState.Of(again[i]), built[i], sameTree: true).Select(d => $"{d.Key}: {d.Value}").ToList();
            Assert.True(stale.Count == 0, string.Join("\n", stale));
        }
    }
}
