/*
 * Runs two countdowns each update. Tagged units have their stats' temporary modifiers reduced and
 * removed at zero, and stunned units lose the stun component when its time is up. The tag limits
 * the first pass to units with something to count.
 */
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Units;

/// <summary>Counts temporary modifiers and stuns down, and ends them.</summary>
public sealed class UnitBuffSystem : SystemBase
{
    [Inject]
    private ComponentStore<UnitComponent> units = null!;

    [Inject]
    private ComponentStore<BuffStunComponent> stuns = null!;

    [Inject]
    private ComponentStore<HasTemporaryModifiersTag> buffTags = null!;

    private EntityFilter buffed = null!;
    private EntityFilter stunned = null!;

    public override void OnAwake()
    {
        buffed = Filter.With<UnitComponent>().With<HasTemporaryModifiersTag>().Build();
        stunned = Filter.With<UnitComponent>().With<BuffStunComponent>().Build();
    }

    public override void OnUpdate(float deltaTime)
    {
        foreach (var entity in buffed)
        {
            var remaining = 0;
            foreach (var stat in units.Get(entity).Core.Stats)
            {
                CountDown(stat, deltaTime);
                remaining += stat.TemporaryModifiers.Count;
            }
            // Counted after the removals, so the tag goes in the same update as the last modifier
            // and the unit is skipped until a new one is added.
            buffTags.SetIf(entity, remaining > 0);
        }

        foreach (var entity in stunned)
        {
            // The subtraction writes straight into the stored component. A duration of exactly 0
            // ends the stun.
            if ((stuns.Get(entity).Duration -= deltaTime) > 0)
                continue;
            stuns.Remove(entity);
            (units.Get(entity).Core as EnemyUnit)?.ApplyStunAnimation(false);
        }
    }

    private static void CountDown(Stat stat, float deltaTime)
    {
        // Goes backwards because RemoveModifier rebuilds this very list; the entries below i keep
        // their places, so none is skipped.
        for (var i = stat.TemporaryModifiers.Count - 1; i >= 0; i--)
        {
            var modifier = stat.TemporaryModifiers[i];
            if ((modifier.Duration -= deltaTime) > 0)
                continue;
            // This also recomputes the stat, so its value drops at once.
            stat.RemoveModifier(modifier);
            Log.Info($"Remove {modifier.Name} {modifier.Value}");
        }
    }
}
