using Orvane.Platform.Devices;
using Raylib_cs;

namespace Orvane.Desktop.Launching;

/// <summary>The player's own computer, with its clipboard and its browser.</summary>
internal sealed class DesktopDevice : LocalDevice
{
    public override string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    protected override void Open(Uri link) => Browser.Open(link);
}
