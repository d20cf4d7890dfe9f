namespace Orvane.Platform.Devices;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }

    /// <summary>Where the player is, by the system's regional settings. The look-up may fail.</summary>
    DeviceRegion LookUpRegion();

    /// <summary>Opens a web address in the browser. Anything but http and https is refused with a warning.</summary>
    void OpenLink(string address);
}

/// <summary>A region and its currency, as ISO codes.</summary>
public sealed record DeviceRegion(string Country, string Currency);
