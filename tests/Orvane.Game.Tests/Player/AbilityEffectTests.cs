/*
 * Checks abilities by what they do to damage, health, swing counts and stat modifiers in an Arena,
 * where a hero wears items that carry an AbilityDef. xUnit makes a new instance of the class for
 * each test, so the arena and the wand are fresh each time. In the table tests the rows share one
 * arena, so each row sets its starting state, equips its sword and takes it off again before it
 * asserts, and a failed row leaves nothing on for the next.
 */
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using static Orvane.Game.Player.Abilities.AbilityEffect;
using static Orvane.Game.Player.Abilities.AbilityTrigger;

namespace Orvane.Game.Tests.Player;

/// <summary>What abilities do. The hero has 40 of 100 health and a plain magic weapon that deals 200; the ability is on a sword that deals 100.</summary>
public sealed class AbilityEffectTests : IDisposable
{
    private readonly Arena arena = new();
    private readonly ItemModel wand;

    public AbilityEffectTests() => wand = arena.Wield(type: WeaponType.Magic, level: 20);

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Effects_change_the_next_blows_and_the_health()
    {
        (AbilityDef Def, double Sword, double Wand, double Health)[] cases =
        [
            (Def(OnKill, RunSpeedBoost, 1), 100, 200, 40),
            (Def(OnKill, Crit), 150, 200, 40),
            (Def(OnHit, EmpowerFirstHit, 0.5f), 150, 200, 40),
            (Def(OnKill, ResetCooldownHighestDamageWeapon, 3), 100, 600, 40),
            (Def(OnKill, HealPercent, 0.25f), 100, 200, 65),
            (Def(OnKill, HealPercent, 2), 100, 200, 100),
            (Def(OnPostHit, HealFromDamage, 0.1f), 100, 200, 70),
            (Def(OnPostHit, HealFromDamage, 0.005f, AbilityCondition.TakesMissingHealthPercentAsValue), 100, 200, 100),
            (Def(OnEquip, AddStat, 7, stat: StatType.Damage), 107, 207, 40),
            (Def(OnEquip, AddStat, 0.5f, AbilityCondition.TakesStatAsValue, StatType.Damage), 150, 250, 40),
            (Def(Passive, DamageForEmptySlots, 0.1f), 150, 200, 40),
            (Def(Passive, DamageForEmptySlots, 0.1f, AbilityCondition.WeaponType), 100, 300, 40),
            (Def(Passive, DamageForMissingHealth, 0.01f), 160, 320, 40),
            (Def(Passive, DamageForMissingHealth, 0.01f, AbilityCondition.WeaponType), 100, 320, 40),
            (Def(Passive, DamageForStat, 0.1f), 110, 210, 40),
            (Def(Passive, DamageForStat, 0.01f, type: ModifierType.PercentAdditive), 200, 400, 40),
            (Def(Passive, DamageForStat, 0.1f, AbilityCondition.SlotKey), 100, 210, 40),
            (
                Def(Passive, DamageForStat, 0.01f, AbilityCondition.SlotKey, type: ModifierType.PercentAdditive),
                100,
                400,
                40
            ),
            (Def(Passive, SynergyByEquip, 0.5f), 100, 200, 40),
            (Def(Passive, SynergyByEquip, 0.5f, AbilityCondition.DifferentWeaponType), 150, 200, 40),
            (Def(Passive, AddStatForSameWeaponTypeSet, 7, stat: StatType.Damage), 100, 200, 40),
            (
                Def(Passive, AddStatForSameWeaponTypeSet, 7, AbilityCondition.DifferentWeaponType, StatType.Damage),
                107,
                207,
                40
            ),
        ];

        // Assert.All runs each row even after one has failed. Health 40 leaves 60 missing:
        // DamageForMissingHealth at 0.01 adds 60%, so 100 becomes 160 and 200 becomes 320.
        // HealFromDamage at 0.1 gives 10 for the sword and 20 for the wand, so 40 becomes 70.
        // Scaled by missing health, 0.005 heals 100 × 0.005 × 60 = 30, then 200 × 0.005 × 30 = 30,
        // and ends at 100.
        Assert.All(
            cases,
            row =>
            {
                arena.Hero.CurrentHealth = 40;
                var sword = arena.Wield(row.Def);
                arena.Fire(OnKill);
                // A tuple is evaluated from left to right, so the sword strikes first and the
                // health is read after both blows.
                var outcome = (arena.Strike(sword), arena.Strike(wand), Math.Round(arena.Hero.CurrentHealth));
                arena.Player.UnequipItem(sword);
                arena.Game.Step();

                Assert.Equal((row.Sword, row.Wand, row.Health), outcome);
                // Back at 200, the wand shows that the ability went with its sword.
                Assert.Equal(200, arena.Strike(wand));
            }
        );
    }

    [Fact]
    public void Effects_change_how_often_weapons_swing()
    {
        (AbilityDef Def, int Sword, int Wand)[] cases =
        [
            (Def(OnHit, RunSpeedBoost), 4, 4),
            (Def(OnHit, ResetCooldown), 5, 4),
            (Def(OnHit, AttackSpeedStack, 0.5f), 7, 4),
            (Def(Passive, AttackSpeedStack, 0.2f, AbilityCondition.EmptySlots), 8, 4),
            (Def(Passive, AttackSpeedMultiplier, 1), 8, 8),
        ];
        arena.Enlist(arena.Dummy());

        Assert.All(
            cases,
            row =>
            {
                var sword = arena.Wield(row.Def);
                // The wand stays on from row to row, so its hit count and cooldown would carry
                // over without this.
                foreach (var weapon in arena.Player.EquippedWeapons)
                    (weapon.WearingTime, weapon.Cooldown, weapon.HitsCounter) = (1, 0, 0);
                // A plain weapon swings 4 times in 4.2 seconds, as the first row shows, and a
                // multiplier of 1 doubles that to 8.
                arena.Game.Run(4.2);
                arena.Player.UnequipItem(sword);
                Assert.Equal((row.Sword, row.Wand), (sword.HitsCounter, wand.HitsCounter));
            }
        );
    }

    [Fact]
    public void Timed_bonuses_stacks_and_stuns_run_out()
    {
        var target = arena.Enlist(arena.Dummy());
        using var hold = arena.Player.HoldStill();
        // Written out because Def would give an OnKill ability a permanent source and a Duration
        // of 0, and this bonus has to run out.
        arena.Wield(
            new()
            {
                Key = "rage",
                Trigger = OnKill,
                StatType = StatType.Damage,
                Value = 5,
                Duration = 2,
                StatModifierSource = ModifierSource.AbilityTemporary,
            }
        );
        arena.Wield(Def(OnKill, Stun, 2));
        var quick = arena.Wield(Def(OnKill, AttackSpeedStack, 0.5f));
        (double, bool, float) State() =>
            (
                arena.Player.GetStatValue(StatType.Damage),
                EntityWorld.Default.Store<BuffStunComponent>().Has(target.Entity),
                quick.AttackSpeed
            );

        arena.Fire(OnKill);
        arena.Game.Run(1);
        arena.Fire(OnKill);
        arena.Game.Run(1.8);
        // The second kill comes at 1 second and this check at 2.8, past the first kill's end at 2,
        // so the second must have renewed both stacks: damage 2 × 5 = 10 and attack speed 1 + 2 ×
        // 0.5 = 2.
        Assert.Equal((10, true, 2), State());

        arena.Game.Run(0.3);
        Assert.Equal((0, false, 1), State());
        Assert.False(EntityWorld.Default.Store<HasTemporaryModifiersTag>().Has(arena.Hero.Entity));
    }

    [Fact]
    public void A_set_bonus_is_applied_once_at_its_largest_and_touched_only_when_it_changes()
    {
        AbilityDef SetBonus(float value) =>
            new()
            {
                Key = "set",
                Trigger = Passive,
                Effect = AddStatForSameWeaponTypeSet,
                Condition = AbilityCondition.DifferentWeaponType,
                StackLimit = 1,
                Value = value,
                StatType = StatType.Damage,
                StatModifierSource = ModifierSource.Item,
            };
        var damage = arena.Hero.FindStat(StatType.Damage)!;
        var small = arena.Wield(SetBonus(5));
        var large = arena.Wield(SetBonus(7));
        arena.Game.Step();
        var applied = damage.FindModifier("set");

        arena.Game.Step(3);
        // The larger value wins, 7 and not 5 + 7 = 12, and the check for the same object shows
        // that idle steps leave the modifier in place.
        Assert.Equal((7, 7), (damage.Value, applied?.Value));
        Assert.Same(applied, damage.FindModifier("set"));

        arena.Player.UnequipItem(large);
        arena.Game.Step();
        Assert.Equal(5, damage.Value);

        // A modifier taken away from outside is put back at the next step, while the item that
        // gives it is still worn.
        arena.Abilities.RemoveAppliedModifier(arena.Hero, "set");
        Assert.Equal(0, damage.Value);
        arena.Game.Step();
        Assert.Equal(5, damage.Value);

        arena.Player.UnequipItem(small);
        arena.Game.Step();
        Assert.Equal((0, null), (damage.Value, damage.FindModifier("set")));
    }

    [Fact]
    public void Missing_health_speeds_up_regeneration()
    {
        arena.Wield(Def(Passive, HealthRegenForMissingHealth, 0.05f));
        arena.Set(StatType.HealthRegen, 0.1);
        arena.Hero.CurrentHealth = 40;

        arena.Game.Run(1);

        // 60 missing health times 0.05 adds 3 to a factor of 1, so regeneration runs at 0.1 × 4 =
        // 0.4 a second and one second lifts 40 to 40.4.
        Assert.Equal(40.4, arena.Hero.CurrentHealth, 0.02);
    }

    [Fact]
    public void Resetting_the_best_weapon_does_nothing_without_one()
    {
        arena.Player.UnequipItem(wand);
        // The ability sits on a helmet, since a sword would itself be a weapon to reset.
        arena.Wear(
            new()
            {
                Key = "cap",
                SlotType = ItemSlotType.Helmet,
                ViewTemplate = new SceneObject("Helmet"),
                AbilityDefs = [Def(OnKill, ResetCooldownHighestDamageWeapon, 2)],
            }
        );

        arena.Fire(OnKill);

        // The run count of 1 proves that the ability fired, so the untouched wand is no accident.
        Assert.Equal((1, false), (arena.Runs("probe"), wand.ResetCooldown));
    }

    [Fact]
    public void Gains_are_doubled_once_for_an_enemy_and_shown_in_a_stack_of_six()
    {
        arena.Wield(Def(OnDevour, DoubleLoot, 2));
        arena.Wield(Def(OnKill, AddStat, 0.05f, stat: StatType.Damage, type: ModifierType.PercentAdditive));
        var texts = arena.Game.Get<StatRewardContainer>().ActiveRewards;
        // Grants 10 health. A given shown changes only the number on the text, as 1500 is drawn as
        // +1.5K; the default of -1 leaves the granted amount.
        void Grant(ModifierSource source, double shown = -1) =>
            arena
                .Game.Get<PlayerRewardSystem>()
                .GrantStatReward(
                    new()
                    {
                        StatType = StatType.Health,
                        Source = source,
                        Value = 10,
                    },
                    shown
                );

        arena.Fire(OnDevour);
        Grant(ModifierSource.Ads, shown: 1500);
        Grant(ModifierSource.Enemy);
        Grant(ModifierSource.Enemy);
        arena.Fire(OnKill);

        // OnDevour arms one doubling, which the Ads grant neither gets nor uses up: 100 + 10 + 20
        // + 10 = 140. Current health rises along with the stat.
        Assert.Equal((140, 140), (arena.Player.GetStatValue(StatType.Health), arena.Hero.CurrentHealth));
        Assert.Equal(
            [
                "<color=green>+1.5K<sprite name=stat_health>",
                "<color=yellow>+20<sprite name=stat_health>",
                "<color=green>+10<sprite name=stat_health>",
                "<color=yellow>+5<sprite name=stat_damage>",
            ],
            texts.Select(text => text.Text.Text)
        );

        for (var shown = 1; shown <= 3; shown++)
            Grant(ModifierSource.Ads, shown);
        // Four texts and three more make seven, and the stack keeps six; the last one left is the
        // newest.
        Assert.Equal(6, texts.Count);
        arena.Game.WaitUntil(() => texts.Count == 1, 3);
        Assert.Contains("+3<", texts[0].Text.Text);
    }

    /// <summary>
    /// Builds a probe whose fixed fields the expected numbers rest on: SourceStatType reads the
    /// hero's 100 health, so DamageForStat at 0.1 adds 10, and SlotKey and WeaponType both single
    /// out the wand. Only AttackSpeedStack gets a Duration.
    /// </summary>
    private static AbilityDef Def(
        AbilityTrigger trigger,
        AbilityEffect effect,
        float value = 0,
        AbilityCondition condition = AbilityCondition.None,
        StatType stat = StatType.Health,
        ModifierType type = ModifierType.Flat
    ) =>
        new()
        {
            Key = "probe",
            Trigger = trigger,
            Effect = effect,
            Value = value,
            Condition = condition,
            StatType = stat,
            StatModifierType = type,
            StatModifierSource = trigger == OnKill ? ModifierSource.AbilityPermanent : ModifierSource.Item,
            SourceStatType = StatType.Health,
            SlotKey = ItemSlotKeys.Weapon_1,
            WeaponType = WeaponType.Magic,
            StackLimit = 2,
            Duration = effect == AttackSpeedStack ? 2 : 0,
        };
}
