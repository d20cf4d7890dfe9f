using Orvane.Game.Player;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Weapons;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Tests.Player;

/// <summary>
/// The real game with chance taken out of it: no crits, dodges or regeneration, no enemies but the dummies that a test
/// sets up, and a hero with 100 health and every slot open and empty.
/// </summary>
public sealed class Arena : IDisposable
{
    private int madeItems;

    /// <param name="showsGear">Off by default, since the items that tests make up have no models.</param>
    public Arena(bool showsGear = false)
    {
        foreach (var view in Game.Hero.Object.FindAllBelow<Component>())
            view.Enabled &= showsGear || view is not (PlayerWeaponView or PlayerArmorView);
        Game.Get<EnemyAttackSystem>().Enabled = false;
        Game.Get<FirecampSystem>().Enabled = false;
        Game.Get<EnemiesModel>().Enemies.Clear();
        Game.Get<CheatsModel>().UnlockItemSlots();
        Player.UnequipItem(Player.Items[0]);
        foreach (
            var type in new[]
            {
                StatType.CritChance,
                StatType.SuperCritChance,
                StatType.Evasion,
                StatType.HealthRegen,
                StatType.Damage,
            }
        )
            Set(type, 0);
        Set(StatType.CritDamagePercent, 1);
        Set(StatType.Health, 100);
        Hero.CurrentHealth = 100;
        Game.Step();
    }

    public TestGame Game { get; } = TestGame.Start();
    public PlayerModel Player => Game.Get<PlayerModel>();
    public PlayerUnit Hero => Player.Unit;
    public AbilityExecuteEventSystem Abilities => Game.Get<AbilityExecuteEventSystem>();

    public void Set(StatType type, double value)
    {
        var stat = Hero.FindStat(type)!;
        stat.BaseValue = value;
        stat.UpdateValue();
    }

    /// <summary>Equips a weapon that deals 10 times its level, once a second.</summary>
    public ItemModel Wield(AbilityDef? ability = null, WeaponType type = WeaponType.Cutting, int level = 10) =>
        Wear(
            new ItemConfig
            {
                Key = $"weapon{++madeItems}",
                DamageType = type,
                DamageStatTypeFlat = StatType.CutDamageFlat,
                DamageStatTypePercent = StatType.CutDamagePercent,
                AttackCooldown = 1,
                AnimationCastPoint = 0.5f,
                AbilityDefs = ability is null ? [] : [ability],
            },
            level
        );

    public ItemModel Wear(ItemConfig config, int level = 1)
    {
        var item = new ItemModel(Player.Lifetime, config) { Level = level };
        Player.AddItem(item, fromSave: false, applySilently: true);
        Game.Step();
        return item;
    }

    /// <summary>An enemy that stands next to the hero and does nothing. The hero attacks it only once it is enlisted.</summary>
    public EnemyUnit Dummy(double damage = 10, bool isStatic = false, float? resist = null, bool isEvent = false)
    {
        var config = new EnemySpawnerConfig
        {
            Stats = { new(1e6, StatType.Health), new(damage, StatType.Damage), new(2, StatType.MovementSpeed) },
            ArmorConfig = new()
            {
                Armors = resist is { } own ? [new() { Type = WeaponType.Cutting, Resist = own }] : [],
            },
            IsStatic = isStatic,
            IsEvent = isEvent,
        };
        var template = Content.LoadTemplate("templates/enemies/slime").Get<EnemyUnit>();
        var dummy = Scene.Instantiate(template, position: Hero.Transform.Position + 2 * Vector3.UnitX);
        dummy.Initialize(config, dummy.Transform.Position);
        return dummy;
    }

    public EnemyUnit Enlist(EnemyUnit enemy)
    {
        Game.Get<EnemiesModel>().Enemies.Add(enemy);
        return enemy;
    }

    /// <summary>Lands one blow through the systems, and gives the damage it did.</summary>
    public double Strike(ItemModel weapon, EnemyUnit? target = null)
    {
        target ??= Dummy();
        var before = target.CurrentHealth;
        Queue(
            new()
            {
                Source = Hero,
                Target = target,
                Weapon = weapon,
                DamageType = weapon.Config.DamageType,
            }
        );
        Game.Step(2);
        return before - target.CurrentHealth;
    }

    /// <summary>Has an enemy land one blow, and gives the health that the hero lost.</summary>
    public double Suffer(EnemyUnit enemy, WeaponType type = WeaponType.Cutting)
    {
        var before = Hero.CurrentHealth;
        Queue(
            new()
            {
                Source = enemy,
                Target = Hero,
                DamageType = type,
            }
        );
        Game.Step(2);
        return before - Hero.CurrentHealth;
    }

    public void Queue(WeaponHitEvent hit) => EntityWorld.Default.Events<WeaponHitEvent>().Queue(hit);

    public void Fire(AbilityTrigger trigger, EnemyUnit? target = null)
    {
        Abilities.FireEvent(new(trigger) { Target = target });
        Game.Step();
    }

    public int Runs(string abilityKey) => Game.Log.Count(entry => entry.Message == $"Execute ability {abilityKey}");

    public void Dispose() => Game.Dispose();
}
