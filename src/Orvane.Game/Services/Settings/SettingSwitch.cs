/*
 * Shows a vibration or quality setting as a button with a sliding knob. The start loads the stored
 * value, and each click flips it; both end in OnValueChanged, which writes the user model and
 * redraws the icons and the knob.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Services.Settings;

/// <summary>An on/off setting whose knob slides from one side to the other.</summary>
public sealed class SettingSwitch : Component
{
    [Authored]
    private Sprite offIcon = null!;

    [Authored]
    private Sprite onIcon = null!;

    [Authored]
    private Sprite offSwitchIcon = null!;

    [Authored]
    private Sprite onSwitchIcon = null!;

    [Authored]
    private Image image = null!;

    [Authored]
    private Image switchImage = null!;

    [Authored]
    private SettingTarget settingTarget;

    [Authored]
    private Button button = null!;

    [Inject]
    private UserModel userModel = null!;

    private bool state;
    /// <summary>
    /// The knob's X when on; off is its mirror image. A knob authored at 24 stands at 24 for on and
    /// -24 for off, so the scene must hold it in the on position.
    /// </summary>
    private float offset;

    public bool State => state;

    public void Switch()
    {
        state = !state;
        OnValueChanged(state);
    }

    protected override void OnStart()
    {
        // Has to be read before OnValueChanged first moves the knob, or the two sides could swap.
        offset = switchImage.Object.Get<UiRect>().Position.X;
        button.Clicked += Switch;
        // Targets other than these two start as off, and OnValueChanged stores nothing for them.
        state = settingTarget switch
        {
            SettingTarget.Vibration => userModel.HapticsEnabled.Value,
            SettingTarget.HighQuality => userModel.HighQualityEnabled.Value,
            _ => false,
        };
        OnValueChanged(state);
    }

    private void OnValueChanged(bool value)
    {
        if (settingTarget == SettingTarget.HighQuality)
            userModel.HighQualityEnabled.Value = value;
        else if (settingTarget == SettingTarget.Vibration)
            userModel.HapticsEnabled.Value = value;
        image.Sprite = value ? onIcon : offIcon;
        switchImage.Sprite = value ? onSwitchIcon : offSwitchIcon;
        var knob = switchImage.Object.Get<UiRect>();
        knob.Position = new Vector2(value ? offset : -offset, knob.Position.Y);
    }
}
