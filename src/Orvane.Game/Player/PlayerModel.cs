using System.Collections.Immutable;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player;

/// <summary>The hero's belongings and progress, and the link to its unit in the scene.</summary>
public sealed partial class PlayerModel : Model<PlayerUd>
{
    private readonly PlayerConfig config;
    private readonly Computed<LocationConfig> currentLocation;
    private readonly Computed<LocationConfig> lastUnlockedLocation;

    [Inject]
    private LocationsConfig locations = null!;

    public PlayerModel(Lifetime lifetime, PlayerConfig config)
        : base(lifetime)
    {
        this.config = config;
        ItemSlots =
        [
            .. config.Slots.Select(slot => new ItemSlotModel(lifetime, slot.SlotType, slot.UnlockedByDefault)
            {
                Key = slot.Key,
                IsVip = slot.IsVip,
            }),
        ];
        LastStats = config.Stats.ConvertAll(stat => new Stat(stat.BaseValue, stat.Type));

        currentLocation = new(lifetime, () => locations.Get(Data.CurrentLocationNumber.Value));
        lastUnlockedLocation = new(lifetime, () => locations.Get(Data.UnlockedLocationNumber.Value));
        items = new([], lifetime);
        selectedItem = new(null, lifetime);
        loadout = new(lifetime, () => new Loadout(ItemSlots));
        emptyItemSlots = new(lifetime, () => [.. ItemSlots.Where(slot => slot.IsFree)]);
        unequippedItems = new(lifetime, ListUnequippedItems);
    }

    /// <summary>The hero in the scene. It is spawned as the scene starts; code that may run earlier asks <c>Exists()</c>.</summary>
    public PlayerUnit Unit { get; private set; } = null!;

    /// <summary>Where the hero stood at the last save; zero on a new one.</summary>
    public Vector3 LastPosition { get; set; }

    /// <summary>What a unit's stats are built from. Both share their lists of modifiers.</summary>
    public List<Stat> LastStats { get; set; }

    /// <summary>False while a cinematic or a reveal holds the hero, who then neither fights nor is attacked.</summary>
    public bool CanMove => holds == 0;

    // Rebuilt by the passive abilities every frame.
    public float AbilityDamageMultiplier { get; set; }
    public float AbilityDamageFlat { get; set; }
    public float AbilityHealthRegenMultiplier { get; set; }

    public double Gems
    {
        get => Data.Gems.Value;
        set => Store(Data.Gems, value);
    }

    public int PortalGemsCollected
    {
        get => Data.PortalGemsCollected.Value;
        set => Store(Data.PortalGemsCollected, value);
    }

    public bool VisitedLastUnlockedLocation
    {
        get => Data.VisitedLastUnlockedLocation.Value;
        set => Store(Data.VisitedLastUnlockedLocation, value);
    }

    public LocationConfig CurrentLocation => currentLocation.Value;
    public LocationConfig LastUnlockedLocation => lastUnlockedLocation.Value;

    public override void Initialize()
    {
        base.Initialize();
        LoadFromUserData();
    }

    /// <summary>Gives a newly spawned unit its stats, health and equipment; on a new save, the starting weapon.</summary>
    public void InitializeUnit(PlayerUnit unit)
    {
        Unit = unit;
        unit.Stats = LastStats.ConvertAll(stat => new Stat(stat.BaseValue, stat.Type, stat.Modifiers));
        unit.BuildStatLookup();
        unit.CurrentHealth = GetStatValue(StatType.Health);

        if (Items.IsEmpty)
            CreateItem(config.StartingWeapon, level: 1);
        else
            ApplyEquippedItemsToUnit();
        unit.SetupHealthBar(config.HealthBarTemplate);
    }

    public double GetStatValue(StatType type) => Unit.GetStatValue(type, isFast: true);

    public void SetCurrentLocation(int locationNumber)
    {
        Store(Data.CurrentLocationNumber, locationNumber);
        var unlocked = Data.UnlockedLocationNumber.Value;
        if (locationNumber >= unlocked)
            VisitedLastUnlockedLocation = true;
        if (locationNumber > unlocked)
            UnlockLocation(locationNumber);
    }

    /// <summary>Never lowers the furthest island.</summary>
    public void UnlockLocation(int locationNumber)
    {
        Store(Data.UnlockedLocationNumber, Math.Max(Data.UnlockedLocationNumber.Value, locationNumber));
        if (CurrentLocation.Number < locationNumber)
            VisitedLastUnlockedLocation = false;
    }

    // Every write to a node re-runs its readers and dirties the save, so an equal value is not written.
    private static void Store<T>(UdValue<T> node, T value)
    {
        using var untracked = Tracking.Untracked();
        if (!EqualityComparer<T>.Default.Equals(node.Value, value))
            node.Value = value;
    }
}
