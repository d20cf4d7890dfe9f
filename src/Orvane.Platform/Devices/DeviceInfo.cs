using System.Globalization;
using System.Runtime.InteropServices;

namespace Orvane.Platform.Devices;

/// <summary>What the game may tell its backend and its settings screen about where it runs.</summary>
public sealed record DeviceInfo(string AppVersion, string Platform, string SystemName, string Model, string Language)
{
    public string AppId { get; init; } = "orvane";

    /// <summary>The store that installed the game; empty when none did.</summary>
    public string Installer { get; init; } = "";

    public static DeviceInfo OfThisMachine() =>
        new(
            AppVersion: typeof(DeviceInfo).Assembly.GetName().Version!.ToString(fieldCount: 3),
            Platform: OperatingSystem.IsWindows() ? "windows"
                : OperatingSystem.IsMacOS() ? "macos"
                : "linux",
            SystemName: RuntimeInformation.OSDescription,
            Model: $"Desktop {RuntimeInformation.OSArchitecture}",
            Language: CultureInfo.CurrentUICulture.TwoLetterISOLanguageName
        );
}
