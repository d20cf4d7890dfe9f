/*
 * Checks the spawners of the main scene as a set and reports what does not fit. Check first builds
 * the navigation surfaces, then goes through the spawners one by one, with ProblemsOf yielding the
 * flaws of each. After that it looks at the creatures they bring, at the stats dropped on the
 * first islands and at the locked item slots, which need the whole list. Without spawners it
 * reports nothing.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners.Tuning;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Spawners;

/// <summary>What the game takes for granted of the spawners together, and of where they stand.</summary>
internal sealed class SpawnersRule : IContentRule
{
    /// <summary>
    /// Inclusive: spawners with a LocationNumber of 2 still count as early.
    /// </summary>
    private const int LastStarterIsland = 2;
    private const int SamplesPerSide = 9;
    private const float WalkableTolerance = 0.05f;

    public void Check(ContentCheck check)
    {
        var spawners = check.InScene<EnemySpawner>("main");
        // The code below relies on at least one spawner: spawners[0] carries the reports that
        // belong to no single one.
        if (spawners.Count == 0)
            return;
        // Has to come before ProblemsOf, whose walkability test queries the navigation through
        // Nav.TrySnap.
        check.InScene<NavSurface>("main").ForEach(surface => surface.Build());

        foreach (var spawner in spawners)
        {
            // Find returns the first spawner in the list with this key, so that one finds itself
            // and passes. If A, B and C share a key, B and C are each reported against A.
            if (spawners.Find(other => other.Config.Key == spawner.Config.Key) is { } first && first != spawner)
            {
                // EnemySpawnersDebugger.IsTakenKey recognises this sentence by a pattern, so the
                // wording must come from TakenKey.
                check.Report(spawner.Config, "key", EnemySpawnersDebugger.TakenKey(spawner, first));
            }
            foreach (var flaw in ProblemsOf(spawner, spawners, check))
                check.Report(flaw.Part ?? spawner.Object, flaw.Field, $"{spawner.GetFullName}: {flaw.Message}");
        }

        // Told once for each creature, where its name is set, however many spawners bring it.
        foreach (var unit in spawners.SelectMany(spawner => CreaturesOf(spawner.Config)).Distinct())
        {
            if (string.IsNullOrWhiteSpace(unit.NameKey))
                check.Report(unit, $"{unit.Object.Name} needs a nameKey with a text, for a fall to it.");
            else if (!Texts.Has(unit.NameKey))
                check.Report(
                    unit,
                    "nameKey",
                    $"{unit.Object.Name}'s nameKey '{unit.NameKey}' has no text, for a fall to it."
                );
        }

        // VIP spawners are left out, so a stat that only they drop early is still reported as
        // missing.
        var early = spawners.Where(spawner => spawner.Config is { LocationNumber: <= LastStarterIsland, IsVip: false });
        var dropped = early.SelectMany(spawner => spawner.Config.StatRewards).Select(reward => reward.StatType);
        // The shop and the ads price the rated stats by how fast they can be farmed, from the first islands on.
        foreach (var stat in RatedStats.All.Except(dropped))
            check.Report(spawners[0].Object, $"Nothing on the first {LastStarterIsland} islands drops {stat}.");

        var slots = check.All<PlayerConfig>().SelectMany(player => player.Slots);
        // Slots that are open by default or belong to VIP need no spawner; each other key must be
        // some spawner's SlotReward.
        var locked = slots.Where(slot => !slot.UnlockedByDefault && !slot.IsVip).Select(slot => slot.Key);
        foreach (var key in locked.Except(spawners.Select(spawner => spawner.Config.SlotReward)))
            check.Report(spawners[0].Object, $"No spawner unlocks the slot '{key}'.");
    }

    // Each at the field that is wrong, where there is one.
    private static IEnumerable<Flaw> ProblemsOf(EnemySpawner spawner, List<EnemySpawner> all, ContentCheck check)
    {
        var config = spawner.Config;
        if (spawner.Object.Find<EnemySpawnerProvider>() is null || spawner.Object.Find<PositionProvider>() is null)
            yield return "it needs an EnemySpawnerProvider and a PositionProvider.";
        if (!config.IsEvent && !Texts.Has(SpawnerView.TitleKey(spawner)))
            yield return $"it needs the text {SpawnerView.TitleKey(spawner)}, for its dial.";
        // Tests the title again because the check above passes over event spawners. When both
        // count and text are wrong, the report points at the count.
        if (config.IsNamedBeast && (config.Count != 1 || !Texts.Has(SpawnerView.TitleKey(spawner))))
            yield return new(
                $"a named beast needs a count of 1 and the text {SpawnerView.TitleKey(spawner)}, for a fall to it.",
                config,
                config.Count != 1 ? "count" : null
            );
        // One spot is enough to report, so a badly placed area gives one message rather than up to
        // 81.
        if (!config.IsEvent && UnwalkableSpots(spawner).ToList() is [var spot, ..])
            yield return $"its area is not walkable at ({spot.X:0.#}, {spot.Z:0.#}).";

        var slots = check.All<PlayerConfig>().SelectMany(player => player.Slots);
        // A blank SlotReward is valid and means no slot. Check tests the other direction, from
        // slot to spawner.
        if (!string.IsNullOrWhiteSpace(config.SlotReward) && !slots.Any(slot => slot.Key == config.SlotReward))
            yield return new($"the player has no slot '{config.SlotReward}'.", config, "slotReward");

        // The last boss is the spawner with the highest PortalGemReward, the first in the list on
        // a tie. An equal optimumTime counts as a flaw too: against a boss at 600, 599 passes and
        // 600 is reported.
        var lastBoss = all.MaxBy(other => other.Config.PortalGemReward)!;
        if (spawner != lastBoss && config.OptimumTime >= lastBoss.Config.OptimumTime)
            yield return new(
                $"its optimumTime must be below that of the last boss, {lastBoss.GetFullName}.",
                config,
                "optimumTime"
            );
    }

    /// <summary>
    /// A variant without its own template falls back to the config's. With no EventDef the whole
    /// chain is null, which leaves just the config's template. Repeats are possible here, and Check
    /// removes them with Distinct.
    /// </summary>
    private static IEnumerable<EnemyUnit> CreaturesOf(EnemySpawnerConfig config) =>
        config
            .EventDef?.Variants.Select(variant => variant.UnitTemplate ?? config.UnitTemplate)
            .Append(config.UnitTemplate)
        ?? [config.UnitTemplate];

    private static IEnumerable<Vector3> UnwalkableSpots(EnemySpawner spawner)
    {
        // Nine evenly spaced fractions with both edges included: i = 0 gives -0.5, i = 4 gives 0
        // and i = 8 gives 0.5. Paired with themselves they make a grid of 81 spots over the area.
        var fractions = Enumerable.Range(0, SamplesPerSide).Select(i => i / (SamplesPerSide - 1f) - 0.5f).ToList();
        return fractions
            .SelectMany(
                _ => fractions,
                (across, along) => spawner.Transform.Position + spawner.Config.OffsetAt(across, along)
            )
            .Where(spot => !Nav.TrySnap(spot, WalkableTolerance, out _));
    }
}
