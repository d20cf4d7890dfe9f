namespace Orvane.Game.Player.Items;

/// <summary>A slot that the hero has, as it is on a new save.</summary>
public sealed class ItemSlotConfig
{
    public string Key { get; init; } = null!;
    public ItemSlotType SlotType { get; init; }
    public bool UnlockedByDefault { get; init; }
    public bool IsVip { get; init; }
}
