namespace Orvane.Platform.Devices;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    DeviceInfo Info { get; }

    string Clipboard { get; set; }

    /// <summary>Opens a web address in the browser. Anything but http and https is refused with a warning.</summary>
    void OpenLink(string address);
}
