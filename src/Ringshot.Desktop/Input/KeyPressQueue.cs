using Raylib_cs;
using Ringshot.Engine.Input;

namespace Ringshot.Desktop.Input;

/// <summary>
/// The keyboard's presses, handed to the frames one key at a time in the order they came. A frame sees a
/// key only as pressed or not, so two presses in one frame (a quick double tap, keys typed faster than a
/// slow frame) would count once, and two different keys would be handled in the game's order rather than
/// the player's. So each frame takes the presses up to its first key: Shift and the keys the game has no
/// name for come along with the key after them (Shift+Tab stays one move), and the rest wait for the
/// frames that follow. F11 and Alt+Enter count as a key of their own: they switch full screen.
/// </summary>
public sealed class KeyPressQueue
{
    private readonly Queue<(KeyboardKey Keyboard, bool AltDown)> waiting = new();

    /// <summary>A press from the keyboard, and whether Alt was down for it.</summary>
    public void Add(KeyboardKey keyboard, bool altDown) => waiting.Enqueue((keyboard, altDown));

    /// <summary>
    /// The next frame's share of the presses: the game's keys go into <paramref name="pressed"/>; the result
    /// says whether any key at all was taken and whether full screen is switched.
    /// </summary>
    public (bool AnyKey, bool FullscreenToggled) TakeFrame(HashSet<Key> pressed)
    {
        var any = false;
        while (waiting.TryDequeue(out var press))
        {
            if (KeyMap.TogglesFullscreen(press.Keyboard, press.AltDown)) return (any, true);
            any = true;
            if (KeyMap.KeyOf(press.Keyboard) is not { } key) continue;
            pressed.Add(key);
            if (key != Key.Shift) break;
        }
        return (any, false);
    }
}
