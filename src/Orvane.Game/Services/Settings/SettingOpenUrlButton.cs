using Orvane.Game.Configuration;

namespace Orvane.Game.Services.Settings;

/// <summary>Opens one of the game's web links. A link that the build gives no address is not shown.</summary>
public sealed class SettingOpenUrlButton : Component
{
    [Authored]
    private Button button = null!;

    /// <summary>The name of the link in the settings, such as "Privacy".</summary>
    [Authored]
    private string url = "";

    private string Address => AppSettings.Current.Links.Get(url);

    public void OpenUrl()
    {
        if (Address.Length > 0)
            PlatformServices.Current.Device.OpenLink(Address);
    }

    protected override void OnCreate() => button.Clicked += OpenUrl;

    protected override void OnStart() => Object.Active = Address.Length > 0;
}
