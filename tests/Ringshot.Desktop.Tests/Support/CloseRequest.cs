using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Tests.Support;

/// <summary>
/// Asks a window to close as a desktop's close button does: the WM_DELETE_WINDOW message of the window
/// manager's protocol, sent to the window through the X server. The program closes as it would for a
/// player, without a window manager on the display.
/// </summary>
public static partial class CloseRequest
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessageType = 33;

    public static void Send(string display, long window)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0) throw new InvalidOperationException($"cannot connect to X display \"{display}\"");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessageType,
                Window = (nint)window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
                Protocol = XInternAtom(connection, "WM_DELETE_WINDOW", 0),
            };
            if (XSendEvent(connection, (nint)window, 0, 0, ref message) == 0)
                throw new InvalidOperationException($"the X server refused the close message for window {window}");
            _ = XSync(connection, 0);
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    // XClientMessageEvent as Xlib lays it out on a 64-bit system, padded to the size of an XEvent.
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nint Window;
        public nint MessageType;
        public int Format;
        public nint Protocol;
        public nint Time;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
