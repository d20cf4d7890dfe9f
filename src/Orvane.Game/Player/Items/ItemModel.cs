using System.Collections.Immutable;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Items;

/// <summary>One item with its level. Until it is bound to a record it is only a preview, and nothing of it is saved.</summary>
public sealed partial class ItemModel : Model
{
    private const int WeaponLevelsToEvolve = 100;
    private const int ArmorLevelsToEvolve = 200;

    private readonly Observable<int> level;
    private readonly Observable<int> slotIndex;
    private readonly Observable<bool> showNotification;
    private Figures figures;

    public ItemModel(Lifetime lifetime, ItemConfig config)
        : base(lifetime)
    {
        level = new(0, lifetime);
        slotIndex = new(0, lifetime);
        showNotification = new(false, lifetime);
        Config = config;
        AbilityStates = [.. config.AbilityDefs.Select(def => new AbilityState(def, this))];
        figures = FiguresAt(0);
    }

    public ItemConfig Config { get; }
    public ItemDataUd? Data { get; private set; }
    public ImmutableArray<AbilityState> AbilityStates { get; }
    public string Key => Config.Key;

    public int Level
    {
        get => level.Value;
        set
        {
            if (level.Peek() == value)
                return;
            level.Value = value;
            Data?.Level.Value = value;
        }
    }

    /// <summary>The position of the slot that it was last equipped in.</summary>
    public int SlotIndex
    {
        get => slotIndex.Value;
        set => slotIndex.Value = value;
    }

    /// <summary>The inventory's badge for a new item.</summary>
    public bool ShowNotification
    {
        get => showNotification.Value;
        set => showNotification.Value = value;
    }

    public bool IsArmor => Config.IsArmor;
    public ItemType ItemType => IsArmor ? ItemType.Armor : ItemType.Weapon;

    public int LevelsToEvolve => IsArmor ? ArmorLevelsToEvolve : WeaponLevelsToEvolve;
    public bool HasEvolution => Config.EvolvedItem is not null;
    public bool CanEvolve => Level >= LevelsToEvolve && HasEvolution;

    public IReadOnlyList<AbilityDef> AbilityDefs => Config.AbilityDefs;
    public bool HasAbility => AbilityDefs.Count > 0;
    public bool HasUnlockableAbility => HasAbility || Config.EvolvedItem?.AbilityDefs.Count > 0;
    public bool HasStars => Config.AbilityDefs.Exists(def => def.HasStars);

    public double Damage => Current.Damage;
    public double NextLevelDamage => Current.NextDamage;
    public double DPS => Damage / Config.AttackCooldown;

    /// <summary>
    /// The weapon's damage per second with the hero's own damage and power of its kind, before crits and resists: how
    /// weapons of different kinds compare, since the hero's stat of a kind counts only through a weapon of that kind.
    /// </summary>
    public double DpsWith(UnitCore hero) =>
        hero.GetStatValue(Config.DamageStatTypePercent, isFast: false)
        * (hero.GetStatValue(Config.DamageStatTypeFlat, isFast: false) + Damage)
        / Config.AttackCooldown;

    public double Armor => Current.Armor;
    public double NextLevelArmor => Current.NextArmor;

    // Cached by hand: a Computed would join the lifetime, which would then keep every preview and merged duplicate.
    private Figures Current => figures.Level == Level ? figures : figures = FiguresAt(Level);

    public double CalcDamage(int atLevel) => ItemFormulas.Damage(Config, atLevel);

    public double CalcArmor(int atLevel) => ItemFormulas.Armor(Config, atLevel);

    public bool TryEvolve()
    {
        if (!CanEvolve)
            return false;
        App.ExecuteCommand(new EvolveItemCommand(this));
        return true;
    }

    public void BindToUserData(ItemDataUd data)
    {
        level.Value = data.Level.Value;
        Data = data;
    }

    public override string ToString() => $"{Key} {level.Peek()}";

    private Figures FiguresAt(int at) => new(at, CalcDamage(at), CalcDamage(at + 1), CalcArmor(at), CalcArmor(at + 1));

    private readonly record struct Figures(int Level, double Damage, double NextDamage, double Armor, double NextArmor);
}
