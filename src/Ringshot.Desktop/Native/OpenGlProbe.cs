using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ringshot.Desktop.Native;

/// <summary>
/// What OpenGL an X display offers, asked apart from raylib, whose window start crashes on a display that
/// cannot give it an OpenGL 3.3 core context: whether such a context can be made, as raylib's window
/// library asks for it, and else which OpenGL a plain GLX context on a one-pixel picture off screen has, to
/// name it. X errors on the way (a refused context) only mean no, never reach Xlib's default handler,
/// which would end the process.
/// </summary>
public static unsafe partial class OpenGlProbe
{
    private const string X11 = "libX11.so.6";
    private const string Gl = "libGL.so.1";
    private const int GlxRgba = 4;
    private const int GlVersion = 0x1F02;
    private const int GlRenderer = 0x1F01;
    private const int GlxDoubleBuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;
    private const int GlxContextMajor = 0x2091;
    private const int GlxContextMinor = 0x2092;
    private const int GlxContextProfile = 0x9126;
    private const int GlxCoreProfile = 1;

    /// <summary>Whether an OpenGL 3.3 core context can be made on the display; also true when that cannot be asked (no libGL to ask with), leaving the answer to raylib.</summary>
    public static bool OffersCore33(string? displayName) => Asked(displayName, MakesCore33) ?? true;

    /// <summary>"OpenGL 3.0 Mesa 23.2.1 (llvmpipe)", say; null when the display has no OpenGL to ask at all.</summary>
    public static string? Describe(string? displayName) => Asked(displayName, PlainVersion);

    private static T? Asked<T>(string? displayName, Func<nint, T?> ask)
    {
        try
        {
            var display = XOpenDisplay(displayName);
            if (display == 0) return default;
            var previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnError);
            try
            {
                return ask(display);
            }
            finally
            {
                XSync(display, 0);
                XSetErrorHandler(previous);
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    // The frame buffer and context raylib's window library asks for: RGBA, double-buffered, for a window; 3.3 core.
    private static bool? MakesCore33(nint display)
    {
        int[] frame = [GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0];
        var configs = glXChooseFBConfig(display, XDefaultScreen(display), frame, out int count);
        if (configs == 0 || count == 0) return false;
        var create = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB"u8);
        try
        {
            if (create == null) return false;
            int* context33 = stackalloc int[] { GlxContextMajor, 3, GlxContextMinor, 3, GlxContextProfile, GlxCoreProfile, 0 };
            var context = create(display, Marshal.ReadIntPtr(configs), 0, 1, context33);
            XSync(display, 0);
            if (context == 0) return false;
            glXDestroyContext(display, context);
            return true;
        }
        finally
        {
            XFree(configs);
        }
    }

    private static string? PlainVersion(nint display)
    {
        int screen = XDefaultScreen(display);
        int[] attributes = [GlxRgba, 0];
        var visual = glXChooseVisual(display, screen, attributes);
        if (visual == 0) return null;
        // XVisualInfo: the visual, its id, the screen, then the depth.
        uint depth = (uint)Marshal.ReadInt32(visual, 2 * IntPtr.Size + sizeof(int));
        var pixmap = XCreatePixmap(display, XRootWindow(display, screen), 1, 1, depth);
        var glxPixmap = glXCreateGLXPixmap(display, visual, pixmap);
        var context = glXCreateContext(display, visual, 0, 1);
        string? described = null;
        if (context != 0 && glXMakeCurrent(display, glxPixmap, context) != 0)
        {
            described = $"OpenGL {Text(glGetString(GlVersion))} ({Text(glGetString(GlRenderer))})";
            glXMakeCurrent(display, 0, 0);
        }
        if (context != 0) glXDestroyContext(display, context);
        glXDestroyGLXPixmap(display, glxPixmap);
        XFreePixmap(display, pixmap);
        XFree(visual);
        return described;
    }

    private static string Text(nint utf8) => utf8 == 0 ? "unknown" : Marshal.PtrToStringUTF8(utf8) ?? "unknown";

    // The probe's own errors (a visual the driver cannot draw into, say) only mean the answer is none.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error) => 0;

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial nint XRootWindow(nint display, int screen);

    [LibraryImport(X11)]
    private static partial nint XCreatePixmap(nint display, nint drawable, uint width, uint height, uint depth);

    [LibraryImport(X11)]
    private static partial int XFreePixmap(nint display, nint pixmap);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Gl)]
    private static partial nint glXChooseVisual(nint display, int screen, int[] attributes);

    [LibraryImport(Gl)]
    private static partial nint glXCreateGLXPixmap(nint display, nint visual, nint pixmap);

    [LibraryImport(Gl)]
    private static partial void glXDestroyGLXPixmap(nint display, nint pixmap);

    [LibraryImport(Gl)]
    private static partial nint glXCreateContext(nint display, nint visual, nint share, int direct);

    [LibraryImport(Gl)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Gl)]
    private static partial int glXMakeCurrent(nint display, nint drawable, nint context);

    [LibraryImport(Gl)]
    private static partial nint glGetString(int name);

    [LibraryImport(Gl)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int[] attributes, out int count);

    [LibraryImport(Gl)]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);
}
