/*
 * Tests the parts of input reading that work on plain values, so no window, mouse or gamepad is
 * needed. Mouse events become touches, stick positions become arrow keys, and key presses are
 * checked for the full-screen switch. The last test looks up function names in the bytes of the
 * raylib library shipped beside the tests.
 */
using System.Numerics;
using Raylib_cs;
using Ringshot.Desktop.Host;
using Ringshot.Desktop.Native;
using Ringshot.Platform.Input;

namespace Ringshot.Desktop.Tests.Host;

/// <summary>How the window host reads the mouse's events, the gamepad's stick, its own keys, and raylib's symbols.</summary>
public class DeviceReadingTests
{
    private static readonly Vector2 Here = new(10, 20);
    private static readonly Vector2 There = new(300, 200);

    [Fact]
    public void AClickWithinOneFrameIsATouchThatBeginsAndEndsInThatFrame()
    {
        // The pointer has already moved on to There, yet both touches are at Here: a touch takes
        // the position of its event and not the pointer's latest one.
        var (touches, down) = InputReader.MouseTouches([(true, Here), (false, Here)], wasDown: false, There, moved: true);

        Assert.Equal([new Touch(0, Here, TouchPhase.Began), new Touch(0, Here, TouchPhase.Ended)], touches);
        Assert.False(down);
    }

    [Fact]
    public void AButtonHeldOverFramesBeginsOnceMovesAndEndsOnce()
    {
        // The button state returned by each call is passed into the next, which is how a hold
        // lasts over frames without events. The second release in the last call finds the button
        // already up and adds no touch.
        var (began, down) = InputReader.MouseTouches([(true, Here)], false, Here, moved: false);
        var (held, stillDown) = InputReader.MouseTouches([], down, There, moved: true);
        var (ended, up) = InputReader.MouseTouches([(false, There), (false, There)], stillDown, There, moved: false);

        Assert.Equal([new Touch(0, Here, TouchPhase.Began)], began);
        Assert.Equal([new Touch(0, There, TouchPhase.Moved)], held);
        Assert.Equal([new Touch(0, There, TouchPhase.Ended)], ended);
        Assert.False(up);
    }

    /// <summary>
    /// Neither 0.2 nor -0.3 is past half way, so the first row gives no key. In (-0.6, 0.5) the x
    /// axis is stronger and gives Left. A negative y means Up.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.3f, null)]
    [InlineData(0.9f, 0.1f, Key.Right)]
    [InlineData(-0.6f, 0.5f, Key.Left)]
    [InlineData(0.1f, -0.7f, Key.Up)]
    [InlineData(-0.4f, 0.8f, Key.Down)]
    public void TheStickStandsForTheArrowOfItsStrongerAxisOncePastHalfWay(float x, float y, Key? arrow)
    {
        Assert.Equal(arrow, GamepadReader.StickKey(new Vector2(x, y)));
    }

    /// <summary>
    /// Either Enter key needs Alt; F11 works without it.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.F11, false, true)]
    [InlineData(KeyboardKey.Enter, true, true)]
    [InlineData(KeyboardKey.KpEnter, true, true)]
    [InlineData(KeyboardKey.Enter, false, false)]
    [InlineData(KeyboardKey.F, true, false)]
    public void F11AndAltEnterSwitchFullScreen(KeyboardKey key, bool alt, bool toggles)
    {
        Assert.Equal(toggles, KeyMap.TogglesFullscreen(key, alt));
    }

    [Fact]
    public void RaylibsLibraryCarriesTheWindowLibrarysCallbackSetterInItsSymbolTable()
    {
        var library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var names = new HashSet<string> { "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "InitWindow", "NoSuchFunction" };

        var found = ElfSymbols.Find(File.ReadAllBytes(library), names);

        Assert.Equal(["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, offset => Assert.True(offset > 0));
        // Bytes that are not a library give an empty result and no exception.
        Assert.Empty(ElfSymbols.Find("not an ELF file at all, only text"u8.ToArray(), names));
    }
}
