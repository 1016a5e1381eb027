/*
 * Checks how raw input becomes what the engine reads: finger positions become touches with phases,
 * the mouse button becomes a touch phase, and queued key presses are handed out over frames.
 * TouchTracker compares each update with the one before, so the order of the Frame calls in a test
 * is the scenario itself. xUnit builds a new instance of the class for each test, so none inherits
 * fingers from another.
 */
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Input;
using Ringshot.Engine.Input;

namespace Ringshot.Desktop.Tests.Input;

public class InputTests
{
    private readonly TouchTracker tracker = new();

    /// <summary>
    /// One call is one frame. A finger left out of the call counts as lifted, and no arguments mean
    /// that nothing touches the screen.
    /// </summary>
    private IReadOnlyList<Touch> Frame(params (int Id, float X, float Y)[] fingers) =>
        tracker.Update([.. fingers.Select(f => (f.Id, new Vector2(f.X, f.Y)))]);

    [Fact]
    public void AFingerBeginsMovesRestsAndEndsOnce()
    {
        Assert.Equal([new Touch(3, new Vector2(10, 10), TouchPhase.Began)], Frame((3, 10, 10)));
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Moved)], Frame((3, 40, 12)));
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Stationary)], Frame((3, 40, 12)));
        // A lifted finger brings no position of its own, so the last known one, (40, 12), is
        // reported.
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Ended)], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void FingersAreFollowedApartAndAnIdReportedTwiceCountsOnce()
    {
        Frame((1, 0, 0), (2, 100, 100));

        // Finger 2 keeps its first position, so it rests and does not jump to (500, 500). Finger 1
        // is missing and ends, listed after the fingers still down.
        var touches = Frame((2, 100, 100), (2, 500, 500), (4, 7, 7));

        Assert.Equal(
            [new Touch(2, new Vector2(100, 100), TouchPhase.Stationary), new Touch(4, new Vector2(7, 7), TouchPhase.Began), new Touch(1, Vector2.Zero, TouchPhase.Ended)],
            touches);
    }

    /// <summary>
    /// A release outranks movement, as the fourth row shows, and movement without the button gives
    /// null, meaning no touch.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, TouchPhase.Began)]
    [InlineData(false, true, false, true, TouchPhase.Moved)]
    [InlineData(false, true, false, false, TouchPhase.Stationary)]
    [InlineData(false, false, true, true, TouchPhase.Ended)]
    [InlineData(false, false, false, true, null)]
    public void TheLeftMouseButtonIsTouch0WithThePhaseOfTheButton(bool pressed, bool down, bool released, bool moved, TouchPhase? phase)
    {
        Assert.Equal(phase, InputReader.MousePhase(pressed, down, released, moved));
    }

    [Fact]
    public void EveryKeyOfTheGameButTheGamepadsAHasAKeyboardKeyAndNoKeyboardKeyMeansTwo()
    {
        // Distinct is needed because several keyboard keys may share one game key, as Enter and
        // KpEnter do; sorting both sides makes the order of the map irrelevant.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.PadA).Order(), KeyMap.Pairs.Select(p => p.Key).Distinct().Order());
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Keyboard).Distinct().Count());
    }

    // Presses as "Down Down Enter" ("alt+Enter" with Alt down); frames as "Down|Down Enter", a switch to full screen as "full".
    [Theory]
    [InlineData("Down Down Enter", "Down|Down|Enter")]
    [InlineData("Escape Up Enter", "Escape|Up|Enter")]
    [InlineData("LeftShift Tab Down", "Shift Tab|Down")]
    [InlineData("Enter KpEnter", "Enter|Enter")]
    [InlineData("F1 A", "A")]
    [InlineData("F11 alt+Enter A", "full|full|A")]
    public void EachFrameTakesOneKeyOfThePressesInTheOrderTheyCame(string presses, string frames)
    {
        var queue = new KeyPressQueue();
        foreach (var press in presses.Split(' '))
            queue.Add(Enum.Parse<KeyboardKey>(press.Replace("alt+", "")), press.StartsWith("alt+", StringComparison.Ordinal));

        var taken = new List<string>();
        // No row expects more than three frames, so five leave room for a surplus key to show up.
        for (var frame = 0; frame < 5; frame++)
        {
            var pressed = new HashSet<Key>();
            var (_, toggled) = queue.TakeFrame(pressed);
            // A set promises no order, so Shift is put first: false sorts before true.
            if (toggled) taken.Add("full");
            else if (pressed.Count > 0) taken.Add(string.Join(' ', pressed.OrderBy(k => k != Key.Shift)));
        }

        Assert.Equal(frames, string.Join('|', taken));
    }

    [Fact]
    public void AKeyTheGameHasNoNameForCountsAsAKeyButNotAFullScreenSwitch()
    {
        var queue = new KeyPressQueue();
        queue.Add(KeyboardKey.F1, altDown: false);
        queue.Add(KeyboardKey.F11, altDown: false);

        // The first flag says that some key was pressed, the second that full screen was switched.
        // One frame uses up both presses, so the next finds nothing.
        Assert.Equal((true, true), queue.TakeFrame([]));
        Assert.Equal((false, false), queue.TakeFrame([]));
    }
}
