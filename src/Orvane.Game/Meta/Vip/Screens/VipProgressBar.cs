/*
 * Writes the current level, the next one and the experience on the way into labels and a slider.
 * It remembers none of these values; callers pass them in, through Show or through its two halves.
 */
namespace Orvane.Game.Meta.Vip.Screens;

/// <summary>The way from one VIP level to the next.</summary>
public sealed class VipProgressBar : Component
{
    [Authored]
    private Label nextLevelText = null!;

    [Authored]
    private Label progressText = null!;

    [Authored]
    private Slider progressSlider = null!;

    [Authored]
    public Label CurrentLevelText { get; private set; } = null!;

    public void Show(VipConfig config, int experience, int level, float sliderValue)
    {
        ShowLevels(config, level);
        ShowProgress(config, experience, level, sliderValue);
    }

    public void ShowLevels(VipConfig config, int level)
    {
        CurrentLevelText.Text = VipTexts.Level(level);
        // At the top both labels name the same level: with a maximum of 8, level 8 is followed by
        // 8.
        nextLevelText.Text = VipTexts.Level(Math.Min(config.MaxLevel, level + 1));
    }

    public void ShowProgress(VipConfig config, int experience, int level, float sliderValue)
    {
        var isMaxLevel = level >= config.MaxLevel;
        // The top level has no next threshold to look up, so experience is shown against itself
        // and the slider is full, whatever value was passed.
        var threshold = isMaxLevel ? experience : config.GetRequiredExperience(level + 1);
        progressText.Text = VipTexts.Experience(experience, threshold);
        progressSlider.Value = isMaxLevel ? 1 : sliderValue;
    }
}
