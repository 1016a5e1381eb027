/*
 * Checks keyboard focus on the UiStage screen: how keys show and move it, which keys press the
 * focused button, and which ones the scene still sees. Each Press sends a key and steps one frame,
 * after which the tests read the focused button, the recorded Clicks and the keys the scene's
 * listener got. A key used by the focus must not reach the listener. Opening or closing the modal
 * panel takes a Step before the focus follows.
 */
using System.Numerics;
using Ringshot.Platform.Input;

namespace Ringshot.Engine.Tests.Ui;

public class KeyboardFocusTests
{
    private readonly UiStage stage = new();

    private string? FocusedName => stage.Focused?.Owner.Name;

    [Fact]
    public void NoFocusShowsUntilAKeyMovesItAndTheFirstKeyOnlyShowsIt()
    {
        Assert.Null(stage.Focused);
        stage.Press(Key.Tab);
        Assert.Equal("left", FocusedName);
        Assert.True(stage.Focused!.Focused);
        // The key that brings up the focus is used up by doing so, and the scene must not react to
        // it too.
        Assert.DoesNotContain(Key.Tab, stage.Listener.Keys);
    }

    [Fact]
    public void TabGoesInReadingOrderAndShiftTabBack()
    {
        stage.Press(Key.Tab);
        var seen = new List<string?>();
        // The focus starts on "left", so four presses visit the other three buttons and wrap round
        // to it.
        for (int i = 0; i < 4; i++)
        {
            stage.Press(Key.Tab);
            seen.Add(FocusedName);
        }
        Assert.Equal(["middle", "right", "below", "left"], seen);

        // Shift stays held during the Tab press, which steps back from "left" and wraps to
        // "below".
        stage.Host.HoldKey(Key.Shift);
        stage.Press(Key.Tab);
        Assert.Equal("below", FocusedName);
    }

    [Theory]
    [InlineData(Key.Right, "right")]
    [InlineData(Key.Left, "left")]
    [InlineData(Key.Down, "below")]
    [InlineData(Key.Up, "middle")]
    public void AnArrowGoesToTheNearestButtonThatWay(Key arrow, string expected)
    {
        // The first Tab shows the focus on "left" and the second moves it to "middle", which has
        // neighbours on three sides. Nothing lies above it, so Up must leave the focus there.
        stage.Press(Key.Tab);
        stage.Press(Key.Tab);
        Assert.Equal("middle", FocusedName);

        stage.Press(arrow);

        Assert.Equal(expected, FocusedName);
    }

    [Fact]
    public void EnterPressesTheShownFocusAndTheGameDoesNotSeeIt()
    {
        // With no focus shown, Enter clicks nothing and goes to the scene, yet it also brings the
        // focus up for the next press.
        stage.Press(Key.Enter);
        Assert.Empty(stage.Clicks);
        Assert.Contains(Key.Enter, stage.Listener.Keys);

        stage.Press(Key.Enter);
        Assert.Equal(["left"], stage.Clicks);
        // Two presses but one entry: the second Enter went to the button and was kept from the
        // scene.
        Assert.Single(stage.Listener.Keys, Key.Enter);
    }

    [Fact]
    public void SpacePressesOnlyOnAModalPanelAndIsOtherwiseTheGamesKey()
    {
        stage.Press(Key.Tab);
        stage.Press(Key.Space);
        Assert.Empty(stage.Clicks);
        Assert.Contains(Key.Space, stage.Listener.Keys);

        stage.Modal.SetActive(true);
        stage.Host.Step();
        // The panel takes the focus to its first button on opening, since a focus was already
        // showing.
        Assert.Equal("yes", FocusedName);
        stage.Press(Key.Space);
        Assert.Equal(["yes"], stage.Clicks);
        Assert.Single(stage.Listener.Keys, Key.Space);
    }

    [Fact]
    public void OnAModalPanelTheFocusStaysOnItsButtonsEscapePressesItsCancelButtonAndClosingGivesTheFocusBack()
    {
        stage.Press(Key.Tab);
        stage.Press(Key.Down);
        Assert.Equal("below", FocusedName);

        stage.Modal.SetActive(true);
        stage.Host.Step();
        // The two Tabs go to "no" and back to "yes". Up then finds no button of the panel above
        // and must not escape to the row behind it.
        stage.Press(Key.Tab);
        stage.Press(Key.Tab);
        stage.Press(Key.Up);
        Assert.Equal("yes", FocusedName);

        stage.Press(Key.Escape);
        Assert.Equal(["no"], stage.Clicks);
        Assert.DoesNotContain(Key.Escape, stage.Listener.Keys);

        stage.Modal.SetActive(false);
        stage.Host.Step();
        // The focus returns to the button that had it before the panel opened.
        Assert.Equal("below", FocusedName);
    }

    [Fact]
    public void ATouchHidesTheFocusAndAPanelOpenedAfterItShowsNone()
    {
        stage.Press(Key.Tab);
        // This point lies on no button, so the tap only hides the focus and adds no click.
        stage.TapAt(new Vector2(100, 800));
        Assert.Null(stage.Focused);

        stage.Modal.SetActive(true);
        stage.Host.Step();
        Assert.Null(stage.Focused);
        // Escape reaches the cancel button even though no focus is shown.
        stage.Press(Key.Escape);
        Assert.Equal(["no"], stage.Clicks);
    }

    [Fact]
    public void TheFocusStartsOnTheButtonThatStartsItAndComesBackThereWhenItsButtonGoes()
    {
        // This local stage replaces the field's for the test, because the starting button is set
        // when the stage is built.
        var stage = new UiStage(startsFocus: "middle");
        stage.Press(Key.Enter);
        Assert.Equal("middle", stage.Focused?.Owner.Name);
        Assert.Empty(stage.Clicks);
        stage.Press(Key.Enter);
        Assert.Equal(["middle"], stage.Clicks);

        stage.Press(Key.Right);
        Assert.Equal("right", stage.Focused?.Owner.Name);
        // Hiding the focused button leaves the focus without a home; on the next step it falls
        // back to the starting button, not to a neighbour.
        stage.Host.Scene.Find("right")!.SetActive(false);
        stage.Host.Step();
        Assert.Equal("middle", stage.Focused?.Owner.Name);
    }
}
