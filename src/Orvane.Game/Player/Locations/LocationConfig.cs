using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Locations;

/// <summary>One island.</summary>
public sealed class LocationConfig
{
    /// <summary>For designers; players see the text of <see cref="NameKey"/>.</summary>
    public string Name { get; set; } = "";

    public int Number { get; init; }

    /// <summary>What the island's enemies attack with.</summary>
    public WeaponType PreferredWeaponType { get; init; }

    /// <summary>What the island's enemies are weak to.</summary>
    public WeaponType PreferredArmorType { get; init; }

    public SoundClip Music { get; init; } = null!;

    public string NameKey => $"ISLAND_NAME_{Number}";
}
