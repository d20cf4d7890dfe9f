namespace Orvane.Game.Core.Audio;

/// <summary>Makes the button on its object click audibly.</summary>
public sealed class ButtonClickPlayer : Component, IValidated
{
    private Button button = null!;

    IEnumerable<string> IValidated.Validate() =>
        Object.Find<Button>() is null ? ["there is no button to listen to"] : [];

    protected override void OnCreate() => button = Object.Get<Button>();

    protected override void OnEnable() => button.Clicked += PlayTap;

    protected override void OnDisable() => button.Clicked -= PlayTap;

    private static void PlayTap() => GameContext.Get<IAudioPlayer>().PlaySoundOnce(AudioKeys.Tap);
}
