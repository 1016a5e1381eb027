/*
 * Checks how fingers and the left mouse button become touches with phases, and that the keyboard
 * map is complete. The touch tests share one tracker over several frames, since a phase follows
 * from comparing a frame with the one before.
 */
using System.Numerics;
using Ringshot.Desktop.Host;
using Ringshot.Platform.Input;

namespace Ringshot.Desktop.Tests.Host;

public class InputTests
{
    private readonly TouchTracker tracker = new();

    /// <summary>
    /// Takes the fingers that are down in this frame; one that is left out has been lifted.
    /// </summary>
    private IReadOnlyList<Touch> Frame(params (int Id, float X, float Y)[] fingers) =>
        tracker.Update([.. fingers.Select(f => (f.Id, new Vector2(f.X, f.Y)))]);

    [Fact]
    public void AFingerBeginsMovesRestsAndEndsOnce()
    {
        Assert.Equal([new Touch(3, new Vector2(10, 10), TouchPhase.Began)], Frame((3, 10, 10)));
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Moved)], Frame((3, 40, 12)));
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Stationary)], Frame((3, 40, 12)));
        // The lifted finger has no position of its own any more, so it ends at its last one, and
        // only once.
        Assert.Equal([new Touch(3, new Vector2(40, 12), TouchPhase.Ended)], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void FingersAreFollowedApartAndAnIdReportedTwiceCountsOnce()
    {
        Frame((1, 0, 0), (2, 100, 100));

        // Finger 2 keeps the first of its two reports, so it rests at (100, 100). Finger 1 is
        // missing and ends after the fingers that are still reported.
        var touches = Frame((2, 100, 100), (2, 500, 500), (4, 7, 7));

        Assert.Equal(
            [new Touch(2, new Vector2(100, 100), TouchPhase.Stationary), new Touch(4, new Vector2(7, 7), TouchPhase.Began), new Touch(1, Vector2.Zero, TouchPhase.Ended)],
            touches);
    }

    /// <summary>
    /// Press and release outrank movement, and movement without the button is no touch.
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
        // Several keyboard keys may share one game key, hence Distinct; the next check forbids the
        // reverse.
        Assert.Equal(Enum.GetValues<Key>().Where(k => k != Key.PadA).Order(), KeyMap.Pairs.Select(p => p.Key).Distinct().Order());
        Assert.Equal(KeyMap.Pairs.Count, KeyMap.Pairs.Select(p => p.Keyboard).Distinct().Count());
    }
}
