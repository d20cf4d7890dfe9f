namespace Orvane.Game.Core.Audio;

/// <summary>Makes the button or toggle on its object click audibly, also after its listeners have been replaced.</summary>
public sealed class ButtonClickPlayer : Component, IValidated
{
    private Control button = null!;

    IEnumerable<Flaw> IValidated.Validate() =>
        Object.Find<Control>() is null ? ["there is no button to listen to"] : [];

    protected override void OnCreate() => button = Object.Get<Control>();

    protected override void OnEnable() => button.Activated += PlayTap;

    protected override void OnDisable() => button.Activated -= PlayTap;

    // The loading scene's buttons come before the sounds are set up: a developer's snapshot picker is one.
    private static void PlayTap()
    {
        if (GameContext.Has<IAudioPlayer>())
            GameContext.Get<IAudioPlayer>().PlaySoundOnce(AudioKeys.Tap);
    }
}
