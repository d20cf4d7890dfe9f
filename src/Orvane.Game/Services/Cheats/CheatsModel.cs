using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Player;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Gates;

namespace Orvane.Game.Services.Cheats;

/// <summary>Debug values that gameplay reads, and shortcuts through the game. Left alone, it changes nothing.</summary>
public sealed class CheatsModel(Lifetime lifetime) : Model(lifetime)
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private ItemsProvider items = null!;

    [Inject]
    private LevelPassModel levelPass = null!;

    /// <summary>The largest <see cref="DropMultiplier"/>: far beyond any test, and no item level can overflow by it.</summary>
    public const int MostDropMultiplier = 1000;

    /// <summary>
    /// Multiplies stat rewards and the levels that a duplicate item adds. Every gain is saved, so a value that would
    /// turn a gain into a loss is refused: see <see cref="RefuseDropMultiplier"/>.
    /// </summary>
    public int DropMultiplier
    {
        get;
        set =>
            field = RefuseDropMultiplier(value) is { } refusal
                ? throw new ArgumentOutOfRangeException(nameof(value), value, refusal)
                : value;
    } = 1;

    /// <summary>Hits on the hero deal no damage.</summary>
    public bool GodMode { get; set; }

    /// <summary>Why a drop multiplier cannot be used, or null when it can.</summary>
    public static string? RefuseDropMultiplier(int value) =>
        value switch
        {
            < 0 => "Below 0, gains would be losses",
            > MostDropMultiplier => $"At most {MostDropMultiplier}",
            _ => null,
        };

    public void GiveAllEquipment()
    {
        foreach (var config in items.Items.Where(config => player.FindItem(config.Key) is null))
            player.CreateItem(config, level: 1);
    }

    public void UnlockItemSlots()
    {
        foreach (var slot in player.ItemSlots)
            slot.IsUnlocked = true;
    }

    public void LevelUpItems(int amount)
    {
        foreach (var item in player.Items)
            item.Level += amount;
    }

    public void CompleteLevelPassTiers() => levelPass.CheatCompleteCurrentTiers();

    public void UnlockAllGates()
    {
        foreach (var gate in Scene.FindAll<Gate>())
        {
            gate.Open();
            player.UnlockLocation(gate.NextLocationNumber);
        }
    }

    /// <summary>Adds the hero's walking speed once more, for the rest of the run.</summary>
    public void IncreaseMovementSpeed() =>
        player
            .Unit.FindStat(StatType.MovementSpeed)!
            .AddModifier(
                new StatModifier
                {
                    Name = "Cheat",
                    StatType = StatType.MovementSpeed,
                    ModifierType = ModifierType.PercentPostFormula,
                    Source = ModifierSource.AbilityTemporary,
                    Value = 1,
                    Duration = 9999,
                }
            );
}
