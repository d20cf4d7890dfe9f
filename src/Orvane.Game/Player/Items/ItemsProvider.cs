namespace Orvane.Game.Player.Items;

/// <summary>Every item definition, and the colours of the rarities.</summary>
public sealed class ItemsProvider : Asset, IValidated
{
    public List<ItemConfig> Items { get; init; } = [];

    /// <summary>Indexed by <see cref="Rarity"/>.</summary>
    public List<Color> RarityColors { get; init; } = [];

    public ItemConfig Get(string key) => Find(key) ?? throw new KeyNotFoundException($"There is no item '{key}'.");

    public ItemConfig? Find(string? key) => Items.Find(item => item.Key == key);

    public Color GetRarityColor(Rarity rarity) => RarityColors[(int)rarity];

    /// <summary>The colour as rich text takes it: "#RRGGBB".</summary>
    public string GetRarityColorCode(Rarity rarity) => ColorCodes.RoundedRgb(GetRarityColor(rarity));

    public IEnumerable<Flaw> Validate()
    {
        if (RarityColors.Count != Enum.GetValues<Rarity>().Length)
            yield return "'rarityColors' needs one colour for each rarity.";
    }
}
