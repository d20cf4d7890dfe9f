/*
 * Shows a stat as a bare icon whose click lists its base value, modifiers and total in the item
 * panel. Initialize stores the stat before it calls the parameterless Initialize, because Render
 * reads the stat without a null check.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.ItemDetails;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.StatsWindow;

/// <summary>A developer's stat icon: a click writes the stat's modifiers into the item panel.</summary>
public sealed class StatView : View
{
    [Authored]
    private Label field = null!;

    [Authored]
    private Button button = null!;

    [Authored]
    private Image icon = null!;

    private Stat stat = null!;

    public void Initialize(Stat shown)
    {
        stat = shown;
        // Clearing first keeps a repeated Initialize from adding a second handler and running the
        // breakdown twice per click.
        button.ClearListeners();
        button.Clicked += ShowBreakdown;
        Initialize();
    }

    protected override void Render()
    {
        field.Object.Active = false;
        icon.Sprite = GameContext.Get<IconStyleConfig>().StatSprite(stat.Type);
    }

    private void ShowBreakdown()
    {
        // Each modifier ends its own line, so with none the total directly follows the base.
        var modifiers = string.Concat(stat.Modifiers.Select(modifier => $"{modifier.Name}: {modifier}\n"));
        var breakdown = $"Base: {stat.BaseValue.Format()}\n{modifiers}Total: {stat.Value.Format()}";
        GameContext.Get<InventoryItemContextMenu>().SelectStat(stat.Type.ToString(), breakdown);
    }
}
