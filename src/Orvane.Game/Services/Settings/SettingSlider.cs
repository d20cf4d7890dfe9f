/*
 * Ties a slider to the music or sound volume in the user model: the stored volume sets the slider
 * at the start, and later changes flow back to the model and the icon.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Services.Settings;

/// <summary>A volume. Its icon shows whether anything is heard at all.</summary>
public sealed class SettingSlider : Component
{
    [Authored]
    private Sprite offIcon = null!;

    [Authored]
    private Sprite onIcon = null!;

    [Authored]
    private Image image = null!;

    [Authored]
    private SettingTarget settingTarget;

    [Authored]
    private Slider slider = null!;

    [Inject]
    private UserModel userModel = null!;

    protected override void OnStart()
    {
        // Subscribed before the stored volume is applied, so that applying it also draws the icon
        // through OnValueChanged.
        slider.Changed += OnValueChanged;
        var stored = settingTarget switch
        {
            SettingTarget.Music => userModel.MusicVolume.Value,
            SettingTarget.Sound => userModel.SoundVolume.Value,
            _ => (float?)null,
        };
        // If the slider already holds the stored volume, or the target is no volume, the slider
        // isn't set, so the icon is drawn directly.
        if (stored is { } volume && volume != slider.Value)
            slider.Value = volume;
        else
            ShowIcon(slider.Value);
    }

    private void OnValueChanged(float value)
    {
        if (settingTarget == SettingTarget.Music)
            userModel.MusicVolume.Value = value;
        else if (settingTarget == SettingTarget.Sound)
            userModel.SoundVolume.Value = value;
        ShowIcon(value);
    }

    private void ShowIcon(float value) => image.Sprite = value > 0 ? onIcon : offIcon;
}
