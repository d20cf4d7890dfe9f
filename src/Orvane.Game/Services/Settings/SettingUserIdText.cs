using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Services.Settings;

/// <summary>Shows the player's id.</summary>
public sealed class SettingUserIdText : BaseView
{
    [Authored]
    private Label text = null!;

    [Inject]
    private UserModel userModel = null!;

    protected override void OnEnable()
    {
        // The first enabling comes before injection; the start renders then.
        if (userModel is not null)
            Render();
    }

    protected override void OnStart() => Render();

    protected override void Render() => text.Text = userModel.UserId.Value;
}
