using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;
using static Orvane.Game.Player.Abilities.AbilityCondition;
using static Orvane.Game.Player.Abilities.AbilityTrigger;

namespace Orvane.Game.Tests.Player;

/// <summary>When abilities run. Each test arms many weapons in turn with an ability that does nothing, and counts its runs.</summary>
public sealed class AbilityTriggerTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Fact]
    public void Each_event_raises_its_triggers_once_and_some_only_for_their_own_weapon()
    {
        var other = arena.Wield();
        var own = arena.Wear(
            new()
            {
                Key = "all",
                DamageStatTypePercent = StatType.CutDamagePercent,
                AttackCooldown = 1,
                AbilityDefs =
                [
                    .. Enum.GetValues<AbilityTrigger>()
                        .Select(trigger => new AbilityDef
                        {
                            Key = $"{trigger}",
                            Trigger = trigger,
                            HealthThreshold = 0.3f,
                            Effect = AbilityEffect.RunSpeedBoost,
                        }),
                ],
            }
        );

        Expect([OnHit, OnPostHit], () => arena.Strike(own));
        Expect([OnPostHit], () => arena.Strike(other));
        arena.Set(StatType.CritChance, 1e12);
        Expect([OnHit, OnCrit, OnPostCrit, OnPostHit], () => arena.Strike(own));
        arena.Set(StatType.SuperCritChance, 1);
        Expect([OnHit, OnSuperCrit, OnCrit, OnPostCrit, OnPostHit], () => arena.Strike(own));
        Expect([OnPostCrit, OnPostHit], () => arena.Strike(other));
        Expect([], () => arena.Suffer(arena.Dummy(damage: 69)));
        Expect([OnGetHitLowHealth], () => arena.Suffer(arena.Dummy(damage: 1)));
        arena.Set(StatType.Evasion, 1e12);
        Expect([OnEvasion], () => arena.Suffer(arena.Dummy()));
        Expect([], () => arena.Player.UnequipItem(other));

        var prey = arena.Game.Get<EnemiesModel>().Spawners.First(spawner => spawner.AnyoneAlive).FirstUnit;
        Expect([OnKill], prey.Die);
        Expect([OnDevour], () => arena.Game.Run(1.5));
        Expect([OnEquip], () => arena.Player.UnequipItem(own));

        void Expect(AbilityTrigger[] triggers, Action action)
        {
            const string Prefix = "Execute ability ";
            var seen = arena.Game.Log.Count;
            action();
            arena.Game.Step(2);
            var ran = arena.Game.Log.Skip(seen).Where(entry => entry.Message.StartsWith(Prefix));
            Assert.Equal(triggers, ran.Select(entry => Enum.Parse<AbilityTrigger>(entry.Message[Prefix.Length..])));
        }
    }

    [Fact]
    public void A_trigger_raised_after_the_pass_runs_once_in_the_next()
    {
        arena.Wield(
            new()
            {
                Key = "late",
                Trigger = OnKill,
                Effect = AbilityEffect.RunSpeedBoost,
            }
        );
        var raised = 0;
        Runtime.Current.On(
            FramePhase.Systems,
            () =>
            {
                if (raised++ == 0)
                    arena.Abilities.FireEvent(new(OnKill));
            }
        );

        Assert.Equal(0, RunsAfter(1));
        Assert.Equal(1, RunsAfter(1));
        Assert.Equal(1, RunsAfter(3));

        int RunsAfter(int frames)
        {
            arena.Game.Step(frames);
            return arena.Runs("late");
        }
    }

    [Fact]
    public void Conditions_let_through_the_right_blows_out_of_six()
    {
        var other = arena.Wield();
        var (creature, tree) = (arena.Dummy(), arena.Dummy(isStatic: true));
        (AbilityDef Def, EnemyUnit Target, string Runs)[] cases =
        [
            (Def(None), creature, "xxxxxx"),
            (Def(None, invert: true), creature, "......"),
            (Def(None, notOnTrees: true), creature, "xxxxxx"),
            (Def(None, notOnTrees: true), tree, "......"),
            (Def(Chance, chance: 1), creature, "xxxxxx"),
            (Def(Chance, chance: 0), creature, "......"),
            (Def(StationaryTarget), tree, "xxxxxx"),
            (Def(StationaryTarget), creature, "......"),
            (Def(StationaryTarget, OnHit), tree, "......"),
            (Def(NotReachedMaxStacks, effect: AbilityEffect.AttackSpeedStack), creature, "xxx..."),
            (Def(RequiresStacks), creature, "..x..x"),
            (Def(RequiresHitsCount, OnHit), creature, "...x.."),
            (Def(RequiresHitsCount), creature, "......"),
            (Def(RequiresHitsCountSum), creature, "..x..x"),
            (Def(Cooldown), creature, "x....."),
            .. new[]
            {
                TimeHeld,
                DifferentWeaponType,
                EmptySlots,
                SlotKey,
                AbilityCondition.WeaponType,
                TakesStatAsValue,
                TakesMissingHealthPercentAsValue,
            }.Select(parameter => (Def(parameter), creature, "xxxxxx")),
        ];

        Assert.All(
            cases,
            row =>
            {
                var weapon = arena.Wield(row.Def);
                var runs = string.Concat(Enumerable.Range(0, 6).Select(_ => RunsOn(weapon, row.Target) ? 'x' : '.'));
                arena.Player.UnequipItem(weapon);
                Assert.Equal(row.Runs, runs);
            }
        );

        var together = arena.Wield(Def(RequiresHitsCountSum));
        Assert.Equal([false, false, true], new[] { other, together, other }.Select(weapon => RunsOn(weapon, creature)));
    }

    [Fact]
    public void A_cooldown_runs_out_and_a_new_target_counts_once()
    {
        arena.Wield(Def(Cooldown, OnKill));
        arena.Wield(Def(TargetState, OnDevour));
        Assert.True(RunsOn(OnKill));
        arena.Game.Run(4.9);
        Assert.False(RunsOn(OnKill));
        arena.Game.Run(0.2);
        Assert.True(RunsOn(OnKill));

        arena.Enlist(arena.Dummy());
        arena.Game.Step();
        Assert.Equal((true, false), (RunsOn(OnDevour), RunsOn(OnDevour)));
    }

    private static AbilityDef Def(
        AbilityCondition condition,
        AbilityTrigger trigger = OnPostHit,
        AbilityEffect effect = AbilityEffect.RunSpeedBoost,
        float chance = 0,
        bool invert = false,
        bool notOnTrees = false
    ) =>
        new()
        {
            Key = "probe",
            Trigger = trigger,
            Condition = condition,
            Effect = effect,
            Chance = chance,
            StackLimit = 3,
            Cooldown = 5,
            InvertCondition = invert,
            ExcludeStationaryTargets = notOnTrees,
        };

    private bool RunsOn(ItemModel weapon, EnemyUnit target)
    {
        var before = arena.Runs("probe");
        arena.Strike(weapon, target);
        return arena.Runs("probe") > before;
    }

    private bool RunsOn(AbilityTrigger trigger)
    {
        var before = arena.Runs("probe");
        arena.Fire(trigger);
        return arena.Runs("probe") > before;
    }
}
