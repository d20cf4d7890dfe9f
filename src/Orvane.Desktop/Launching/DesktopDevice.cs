using Orvane.Platform.Devices;

namespace Orvane.Desktop.Launching;

/// <summary>The player's own computer, with its browser.</summary>
internal sealed class DesktopDevice : LocalDevice
{
    protected override void Open(Uri link) => Browser.Open(link);
}
