/*
 * Copies the user id when the button is clicked and plays an animation as the answer.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Services.Settings;

/// <summary>Puts the player's id on the clipboard, for a message to support.</summary>
public sealed class SettingCopyUserIdButton : Component
{
    [Authored]
    private Button button = null!;

    [Authored]
    private Sequence animationController = null!;

    [Inject]
    private UserModel userModel = null!;

    public void CopyUserId()
    {
        Clipboard.Text = userModel.UserId.Value;
        // A run still in progress is finished and rewound before Play, so a quick second click
        // shows the animation from its start.
        animationController.Complete();
        animationController.Stop();
        animationController.Reset();
        animationController.Play();
    }

    protected override void OnCreate() => button.Clicked += CopyUserId;
}
