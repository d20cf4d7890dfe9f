using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvane.Desktop.Windowing;

/// <summary>
/// The game's window as the X server sees it, through a connection of our own: whether it is mapped, and mapping it
/// without waiting. The toolkit's own way to show a window waits, spinning, until the window manager has put it on
/// screen, which may be never while the manager waits for the player to place it.
/// </summary>
internal sealed unsafe partial class X11Window : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int Success = 0;
    private const int IsViewable = 2;
    private const nuint Cardinal = 6;

    private static nint ours;
    private static bool isListening;
    private static delegate* unmanaged[Cdecl]<nint, nint, int> otherErrors;

    private readonly nint display;
    private readonly nuint window;

    private X11Window(nint display, nuint window) => (this.display, this.window) = (display, window);

    /// <summary>This process's window on the X server named by DISPLAY; null where there is none, as on Wayland.</summary>
    public static X11Window? OfThisProcess()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || !NativeLibrary.TryLoad(Library, out _))
            return null;
        var display = XOpenDisplay(null);
        if (display == 0)
            return null;
        Listen(display);
        if (Find(display, (nuint)Environment.ProcessId) is { } window)
            return new X11Window(display, window);
        Forget(display);
        return null;
    }

    /// <summary>Whether the window is on screen: mapped, and so are all its ancestors.</summary>
    public bool IsMapped
    {
        get
        {
            Attributes attributes;
            return XGetWindowAttributes(display, window, &attributes) != 0 && attributes.MapState == IsViewable;
        }
    }

    /// <summary>Asks for the window to be shown, and returns at once: the window manager maps it in its own time.</summary>
    public void Map()
    {
        XMapWindow(display, window);
        XFlush(display);
    }

    public void Dispose() => Forget(display);

    // The window is found among the top windows by the process id that the toolkit gives it, before any window
    // manager has had a chance to wrap it in a frame of its own.
    private static nuint? Find(nint display, nuint process)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8)
            atom = XInternAtom(display, name, onlyIfExists: 1);
        nuint root,
            parent;
        nuint* children = null;
        uint count;
        if (atom == 0 || XQueryTree(display, XDefaultRootWindow(display), &root, &parent, &children, &count) == 0)
            return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (ProcessOf(display, children[i], atom) == process)
                    return children[i];
            }
            return null;
        }
        finally
        {
            if (children != null)
                XFree(children);
        }
    }

    private static nuint? ProcessOf(nint display, nuint window, nuint atom)
    {
        nuint type;
        int format;
        nuint items,
            left;
        byte* value = null;
        if (
            XGetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, &type, &format, &items, &left, &value)
            != Success
        )
            return null;
        try
        {
            // Numbers of 32 bits come back as longs.
            return type == Cardinal && format == 32 && items == 1 ? *(nuint*)value : null;
        }
        finally
        {
            if (value != null)
                XFree(value);
        }
    }

    // Xlib's own answer to an error is to end the process, and a window of another program may vanish while it is
    // looked at; errors on this connection are ignored, all others go on to whoever listened before.
    private static void Listen(nint display)
    {
        ours = display;
        if (!isListening)
            otherErrors = XSetErrorHandler(&OnError);
        isListening = true;
    }

    private static void Forget(nint display)
    {
        XCloseDisplay(display);
        if (ours == display)
            ours = 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error) =>
        display == ours || otherErrors == null ? 0 : otherErrors(display, error);

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library)]
    private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(
        nint display,
        nuint window,
        nuint* root,
        nuint* parent,
        nuint** children,
        uint* count
    );

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint type,
        nuint* actualType,
        int* actualFormat,
        nuint* items,
        nuint* bytesAfter,
        byte** value
    );

    [LibraryImport(Library)]
    private static partial int XFree(void* data);

    [LibraryImport(Library)]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport(Library)]
    private static partial int XFlush(nint display);

    [LibraryImport(Library)]
    private static partial int XGetWindowAttributes(nint display, nuint window, Attributes* attributes);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, nint, int> handler
    );

    /// <summary>XWindowAttributes, as laid out on 64-bit systems; only the map state is read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    private struct Attributes
    {
        [FieldOffset(92)]
        public int MapState;
    }
}
