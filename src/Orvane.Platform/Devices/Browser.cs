using System.ComponentModel;
using System.Diagnostics;
using Orvane.Engine.Diagnostics;

namespace Orvane.Platform.Devices;

/// <summary>The desktop's default browser.</summary>
public static class Browser
{
    /// <summary>Hands a web address to the system's opener as one argument; no shell ever sees it.</summary>
    public static void Open(Uri link)
    {
        var opener = OperatingSystem.IsWindows()
            ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", link.AbsoluteUri])
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [link.AbsoluteUri]);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"[Device] Cannot open {link}: {exception.Message}");
        }
    }
}
