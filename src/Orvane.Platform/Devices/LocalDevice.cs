/*
 * Describes this machine and filters links: OpenLink checks an address, records it and passes it
 * to Open, which a subclass can override to launch something.
 */
using System.Globalization;
using Orvane.Engine.Diagnostics;

namespace Orvane.Platform.Devices;

/// <summary>A device without a desktop: its links open nothing.</summary>
public class LocalDevice : IDevice
{
    public DeviceInfo Info { get; init; } = DeviceInfo.OfThisMachine();

    public Uri? LastOpenedLink { get; private set; }

    public virtual DeviceRegion LookUpRegion() =>
        new(RegionInfo.CurrentRegion.TwoLetterISORegionName, RegionInfo.CurrentRegion.ISOCurrencySymbol);

    public void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Open(LastOpenedLink = link);
        else
            Log.Warning($"[Device] Only http and https links are opened, not '{address}'");
    }

    protected virtual void Open(Uri link) { }
}
