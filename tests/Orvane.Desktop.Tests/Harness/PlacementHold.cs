using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>
/// A window manager that leaves every window it is asked to show unmapped until told to place them, as one does that
/// waits for the player to put a new window somewhere.
/// </summary>
public sealed class PlacementHold : IDisposable
{
    private const string Library = "libX11.so.6";
    private const long SubstructureRedirect = 1 << 20;
    private const int MapRequest = 20;
    private const int RequestedWindow = 40;

    private readonly IntPtr display;
    private readonly List<UIntPtr> held = [];
    private readonly byte[] happening = new byte[192];

    public PlacementHold(VirtualDisplay screen)
    {
        display = XOpenDisplay(screen.Name);
        Assert.NotEqual(IntPtr.Zero, display);
        XSelectInput(display, XDefaultRootWindow(display), SubstructureRedirect);
        XSync(display, discard: 0);
    }

    /// <summary>Waits until some window has asked to be shown.</summary>
    public void WaitForRequest()
    {
        for (var waited = Stopwatch.StartNew(); held.Count == 0; Thread.Sleep(20))
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, happening);
                if (BitConverter.ToInt32(happening, 0) == MapRequest)
                    held.Add((UIntPtr)BitConverter.ToUInt64(happening, RequestedWindow));
            }
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "No window asked to be shown.");
        }
    }

    /// <summary>Puts the held windows on screen.</summary>
    public void Place()
    {
        held.ForEach(window => XMapWindow(display, window));
        held.Clear();
        XSync(display, discard: 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern UIntPtr XDefaultRootWindow(IntPtr display);

    [DllImport(Library)]
    private static extern int XSelectInput(IntPtr display, UIntPtr window, long mask);

    [DllImport(Library)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(Library)]
    private static extern int XPending(IntPtr display);

    [DllImport(Library)]
    private static extern int XNextEvent(IntPtr display, byte[] happening);

    [DllImport(Library)]
    private static extern int XMapWindow(IntPtr display, UIntPtr window);
}
