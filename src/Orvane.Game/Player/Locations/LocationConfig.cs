using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Locations;

/// <summary>One island.</summary>
public sealed class LocationConfig
{
    private const int FirstIsland = 1;
    private const int LastIsland = 10;

    /// <summary>For designers; players see the text of <see cref="NameKey"/>.</summary>
    public string Name { get; set; } = "";

    public int Number { get; init; }

    /// <summary>What the island's enemies attack with.</summary>
    public WeaponType PreferredWeaponType { get; init; }

    /// <summary>What the island's enemies are weak to.</summary>
    public WeaponType PreferredArmorType { get; init; }

    public SoundClip Music { get; init; } = null!;

    public string NameKey => NameKeyOf(Number);

    /// <summary>The first island has no weakness to teach yet, and the last gives none away.</summary>
    public bool ShowsWeakness => Number is not (FirstIsland or LastIsland);

    public static string NameKeyOf(int number) => $"ISLAND_NAME_{number}";
}
