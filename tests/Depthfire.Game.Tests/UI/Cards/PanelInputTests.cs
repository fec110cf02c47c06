/*
 * Drives the card panel through simulated input and checks that keys, pad buttons, stick and mouse
 * lead to the same selection, confirm and favour actions as the on-screen buttons. The constructor
 * opens a scripted offer of three cards for each test. Tests change the harness's InputState and
 * step frames so the game reads it, then look at the selected index, the page shown or the key
 * names on the buttons.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.UI.Cards;

namespace Depthfire.Game.Tests.UI.Cards;

/// <summary>The panel played with the mouse, the keyboard and the gamepad.</summary>
public class PanelInputTests
{
    private readonly PanelRig r = new();

    public PanelInputTests()
    {
        r.Offer(PanelRig.LevelTwo);
        r.Script(PanelRig.ThreeDoublable);
        r.Open();
    }

    private InputState Input => r.H.Input;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so tapping the same key twice reads
    /// as two presses. Each tap therefore advances the game two frames.
    /// </summary>
    private void Tap(Key k)
    {
        Input.SetKey(k, true);
        r.H.Step();
        Input.SetKey(k, false);
        r.H.Step();
    }

    private void Tap(PadButton b)
    {
        // The pad stays connected after the tap; later key taps in the same test run with it
        // plugged in.
        Input.GamepadConnected = true;
        Input.SetPad(b, true);
        r.H.Step();
        Input.SetPad(b, false);
        r.H.Step();
    }

    /// <summary>
    /// Gives the index of the first selected card in panel order, or null when none is selected.
    /// </summary>
    private int? Selected()
    {
        for (int i = 0; i < r.Ui.supplyCards.Count; i++)
        {
            if (r.Card(i).Selected)
            {
                return i;
            }
        }

        return null;
    }

    [Theory]
    [InlineData(Key.Right, Key.Left, Key.D, Key.A)]
    [InlineData(Key.D, Key.A, Key.Right, Key.Left)]
    public void LeftAndRightKeysWalkTheCardsAndStopAtTheEnds(Key right, Key left, Key right2, Key left2)
    {
        Assert.Null(Selected());
        Tap(right);
        Assert.Equal(0, Selected());
        // From card 0 the three taps go to 1, then 2, then stay at 2; wrapping round would have
        // ended at 0.
        Tap(right2);
        Tap(right);
        Tap(right2);
        Assert.Equal(2, Selected());
        Tap(left);
        Assert.Equal(1, Selected());
        Tap(left2);
        Tap(left);
        Assert.Equal(0, Selected());
        Assert.Same(r.Card(0).supply, r.Supply.selectedSupply);
    }

    [Fact]
    public void LeftWithNothingSelectedTakesTheLastCard()
    {
        // With no selection, Left enters from the far end, index 2 of three, where Right would
        // enter at index 0.
        Tap(Key.Left);
        Assert.Equal(2, Selected());
    }

    [Fact]
    public void PadDpadAndStickWalkTheCardsOneStepAPush()
    {
        Tap(PadButton.DpadRight);
        Tap(PadButton.DpadRight);
        Assert.Equal(1, Selected());

        // A stick held over does one step, not one a frame.
        Input.LeftStick = new Vector2(-0.9f, 0f);
        r.H.Step(10);
        Assert.Equal(0, Selected());
        // Centring the stick for a frame ends the first push, so the next tilt counts as a new
        // one.
        Input.LeftStick = Vector2.Zero;
        r.H.Step();
        Input.LeftStick = new Vector2(0.8f, 0.1f);
        // Ten frames held right move from card 0 to 1; a step on each frame would have run on to
        // card 2.
        r.H.Step(10);
        Assert.Equal(1, Selected());
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void ConfirmKeysTakeTheCardThenContinue(Key confirm)
    {
        // Nothing selected: the same toast as the button.
        Tap(confirm);
        Assert.True(r.Ui.toast!.ActiveSelf);
        Assert.False(r.Ui.ConfirmPageShown);

        r.Card(1).OnCardClick();
        Tap(confirm);
        Assert.True(r.Ui.ConfirmPageShown);
        // The scripted draws put 20001 at index 1, and the confirm page keeps just the chosen card
        // visible.
        Assert.Equal([20001], r.Shown());
        Tap(confirm);
        Assert.False(r.Ui.CardPanelOpen);
    }

    [Fact]
    public void PadATakesTheCardAndXAsksForTheFavourOfThePage()
    {
        Tap(PadButton.West);
        Assert.True(r.Video!.Playing);
        Assert.Equal(1, r.Ui.changeNum);
        // The refresh draws its cards once the video is watched, so the draws are scripted again
        // before that; card 0 is then 10001, as checked below.
        r.Script(PanelRig.ThreeDoublable);
        r.WatchVideo();

        Tap(PadButton.DpadRight);
        Tap(PadButton.South);
        Assert.True(r.Ui.ConfirmPageShown);
        Assert.Equal([10001], r.Shown());
        Tap(PadButton.West);
        r.WatchVideo();
        Assert.True(r.Supply.doDouble);
        Tap(PadButton.South);
        Assert.False(r.Ui.CardPanelOpen);
    }

    [Fact]
    public void RAsksForARefreshOnTheChoicePageAndForTheDoubleOnTheNext()
    {
        Tap(Key.R);
        Assert.Equal(ClikedButton.CHANGE, r.Ui.clikedBtn);
        Assert.Single(r.Sink.Events);
        // The video has to be gone before the next taps, since the panel ignores keys while it
        // plays.
        r.Video!.Close();
        r.H.Step(2);

        r.Card(0).OnCardClick();
        Tap(Key.Enter);
        Tap(Key.R);
        Assert.Equal(ClikedButton.DOUBLE, r.Ui.clikedBtn);
        Assert.Equal("10002", r.Sink.Events[^1].Event);
    }

    [Fact]
    public void KeysAreIgnoredWhilePausedOrWhileTheVideoPlays()
    {
        r.Ui.OnPauseBtnClick();
        Tap(Key.Right);
        Tap(Key.R);
        Assert.Null(Selected());
        Assert.Equal(0, r.Ui.changeNum);
        // The same button toggles the pause, so this second press resumes the game before the
        // video case.
        r.Ui.OnPauseBtnClick();

        r.Ui.OnChangeCardBtnClick();
        r.H.Step();
        Tap(Key.Right);
        Tap(Key.R);
        Assert.Null(Selected());
        // The one press counted is the button click above; R during the video added none.
        Assert.Equal(1, r.Ui.changeNum);
    }

    [Fact]
    public void TheButtonsShowTheKeysOfTheDeviceInUseAndFollowARebind()
    {
        Assert.Equal("R", KeyCap("ChangeCardBtn"));
        Assert.Equal("Enter", KeyCap("ConfirmCardBtn"));
        r.Card(0).OnCardClick();
        r.Ui.OnConfirmCardBtnClick();
        Assert.Equal("R", KeyCap("DoubleEffectBtn"));
        Assert.Equal("Enter", KeyCap("ContinueBtn"));

        Controls controls = r.H.Scene.Services.Find<Controls>()!;
        // Slot 0 is the action's first keyboard slot, so the pad name stays X while the key name
        // changes from R to F.
        controls.Bindings.Set(InputAction.Refresh, 0, Bind.Of(Key.F));
        Tap(PadButton.DpadRight); // the pad is used: its names show (the confirm page ignores the step)
        Assert.Equal("X", KeyCap("DoubleEffectBtn"));
        Assert.Equal("A", KeyCap("ContinueBtn"));

        // Any keyboard press switches the names back to keys; Left is used because the confirm
        // page has no cards to walk.
        Tap(Key.Left);
        Assert.Equal("F", KeyCap("DoubleEffectBtn"));
    }

    [Fact]
    public void ARebindDrivesThePanel()
    {
        Controls controls = r.H.Scene.Services.Find<Controls>()!;
        controls.Bindings.Set(InputAction.MoveRight, 0, Bind.Of(Key.L));
        Tap(Key.L);
        Assert.Equal(0, Selected());
    }

    /// <summary>
    /// Reads the label by its path under the panel; a renamed button or KeyCap child fails here
    /// with a null reference.
    /// </summary>
    private string KeyCap(string button)
        => r.Ui.selectCardPanel!.Find(button + "/KeyCap/KeyTxt")!.GetComponent<Engine.UI.UILabel>()!.Text;

    [Fact]
    public void TheMouseHighlightsTheCardUnderItAndAClickSelectsIt()
    {
        Vector2 at = r.CentreOf(r.Card(2));
        Input.SetPointer(at, false);
        r.H.Step(2);
        Assert.True(r.Card(2).SceneObject.Find("HoverIcon")!.ActiveSelf);
        Assert.False(r.Card(0).SceneObject.Find("HoverIcon")!.ActiveSelf);

        r.H.Click(at);
        Assert.Equal(2, Selected());
        Assert.False(r.Card(2).SceneObject.Find("HoverIcon")!.ActiveSelf, "the selection frame stands for the hover one");

        // The submarine does not fire at a click on the panel.
        Assert.False(r.H.Scene.FindComponent<Depthfire.Game.Player.DesktopPadDriver>()!.MouseFiring);
    }
}
