/*
 * Shows the icon, name and description of one stat type. The opener calls Setup after the popup is
 * open, which stores the type and renders again.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.StatsWindow;

/// <summary>A popup that explains one stat.</summary>
public sealed class StatDescriptionView : PopupView
{
    [Authored]
    private Button closeButton = null!;

    [Authored]
    private Image statIcon = null!;

    [Authored]
    private Label statNameText = null!;

    [Authored]
    private Label statDescriptionText = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    /// <summary>
    /// Until Setup runs this is the enum's zero value, so an earlier Render describes that type.
    /// </summary>
    private StatType statType;

    public void Setup(StatType type)
    {
        statType = type;
        Render();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        closeButton.Clicked += Close;
    }

    protected override void Render()
    {
        // Without a matching style the icon keeps its state, while the texts below are still
        // written.
        if (icons.Styles.Find(row => row.StatType == statType) is { } style)
        {
            statIcon.Sprite = style.Sprite;
            statIcon.Object.Active = true;
        }

        statNameText.Text = LocalizationStrings.Get($"STAT_{statType}");
        statDescriptionText.Text = LocalizationStrings.Get($"STAT_DESCRIPTION_{statType}");
    }
}
