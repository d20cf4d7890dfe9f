/*
 * Shows one stat as an icon tag, a localized name and a formatted value. Initialize must supply
 * the stat first; Render does nothing without it, and Explain needs it to tell the popup which
 * type to describe.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.StatsWindow;

/// <summary>One stat in the stats window. A click explains it.</summary>
public sealed class PlayerStatView : View
{
    [Authored]
    private Label nameField = null!;

    [Authored]
    private Label valueField = null!;

    [Authored]
    private Label statField = null!;

    [Authored]
    private SceneObject special = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private UINavigator navigator = null!;

    private Stat? stat;

    public void Initialize(Stat shown, bool isSpecial)
    {
        Initialize();
        stat = shown;
        special.Active = isSpecial;
        Render();
    }

    public void Explain() => navigator.Open<StatDescriptionView>(UIConstants.StatDescriptionView)?.Setup(stat!.Type);

    protected override void OnEnable()
    {
        // A row enabled before it has been given a stat waits for Initialize(Stat, bool).
        if (stat is not null)
            Initialize();
    }

    protected override void Render()
    {
        // A type without a sprite leaves all three labels as they were, not just the icon.
        if (stat is null || icons.StatSprite(stat.Type) is not { } sprite)
            return;

        statField.Text = sprite.Tag;
        nameField.Text = LocalizationStrings.Get($"STAT_{stat.Type}");
        // The unit is passed along because the global stats are shown as shares worked out from
        // it.
        valueField.Text = StatText.Of(stat, player.Unit);
    }
}
