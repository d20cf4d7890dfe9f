/*
 * Compares the event configs with the content they depend on and reports each mismatch on the
 * object that has to change. Check makes three passes: over the configs, over the event spawners
 * and over the boss gates. LookProblems, WorldProblems and SpawnerProblems only yield messages,
 * and Check puts the event key or spawner name in front. A new check is therefore one more yield
 * in the method whose subject it shares.
 */
using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Configuration;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events;

/// <summary>What the game takes for granted of the events together with their screens, spawners and arena.</summary>
internal sealed class EventsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var spawners = check.InScene<EnemySpawner>("main");
        // Without spawners in the scene the whole rule is skipped, the checks of texts and popups
        // included.
        if (spawners.Count == 0)
            return;

        var events = check.All<EventsProvider>().SelectMany(provider => provider.Events).ToList();
        foreach (var config in events)
        {
            foreach (
                var problem in (string[])[.. LookProblems(config, check), .. WorldProblems(config, spawners, check)]
            )
                check.Report(config, $"{config.Key}: {problem}");
        }
        foreach (var spawner in spawners.Where(spawner => spawner.Config.IsEvent))
        {
            foreach (var problem in SpawnerProblems(spawner.Config, spawners, events))
                check.Report(spawner.Object, $"{spawner.GetFullName}: {problem}");
        }

        var fires = check.InScene<FirecampSystem>("main");
        foreach (var gate in check.InScene<EventBossGate>("main"))
        {
            // The limit is inclusive: a gate exactly at ArenaRange from a fire is reported, and
            // one such fire is enough.
            if (
                fires.Exists(fire =>
                    Vector3.Distance(fire.Transform.Position, gate.Transform.Position) <= EventBossGateSystem.ArenaRange
                )
            )
                check.Report(
                    gate.Object,
                    $"A boss gate must be over {EventBossGateSystem.ArenaRange} units from the camp fire."
                );
        }
    }

    private static IEnumerable<string> LookProblems(EventConfig config, ContentCheck check)
    {
        // The keys are put together from config values, so renaming an event, a currency or a
        // booster calls for a new text as well.
        string[] texts =
        [
            $"EVENT_TITLE_{config.Key}",
            .. config.Currencies.Select(currency => $"EVENT_CURRENCY_NAME_{currency}"),
            .. config.Boosters.Select(booster => $"EVENT_BOOSTER_NAME_{booster.Key}"),
        ];
        foreach (var key in texts.Where(key => !Texts.Has(key)))
            yield return $"the text {key} is missing.";

        string[] screens =
        [
            config.EventStartViewKey,
            config.EventProgressViewKey,
            config.EventEndViewKey,
            config.EventTutorialViewKey,
            config.EventTimeIsOverViewKey,
        ];
        // An address without a template and a template without a PopupView both end up as null
        // here, and so give the same message.
        foreach (var address in screens.Where(address => Content.FindTemplate(address)?.Find<PopupView>() is null))
            yield return $"'{address}' is not a popup.";

        // Each style config must cover the event by itself; entries of two style configs are not
        // added together.
        foreach (var style in check.All<EventStyleConfig>())
        {
            foreach (var currency in config.Currencies.Except(style.Currencies.Select(entry => entry.Key)))
                yield return $"the currency '{currency}' has no style.";
            foreach (
                var difficulty in DifficultiesOf(config)
                    .Except(style.DifficultyStyles.Select(entry => entry.Difficulty))
            )
                yield return $"the difficulty {difficulty} has no style.";
        }
    }

    private static IEnumerable<string> WorldProblems(
        EventConfig config,
        List<EnemySpawner> spawners,
        ContentCheck check
    )
    {
        // A roster is excused from the boss spawner and the boss gate, but still needs spawners
        // for the other roles and a chest for each difficulty.
        var isRoster = config.CrystalRoster is not null;
        // Spawners without an eventDef have no key to match and drop out in the filter, which is
        // what makes the later def! sound.
        var roles = spawners
            .Select(spawner => spawner.Config.EventDef)
            .Where(def => def?.Key == config.Key)
            .Select(def => def!.UnitType);
        foreach (
            var role in Enum.GetValues<EventUnitType>()
                .Except(roles)
                .Where(role => !isRoster || role != EventUnitType.Boss)
        )
            yield return $"it has no {role} spawner.";

        if (!isRoster && !check.InScene<EventBossGate>("main").Exists(gate => gate.EventKey == config.Key))
            yield return "it has no boss gate.";
        // Chests are matched by difficulty alone, so events with the same difficulty are served by
        // the same chest.
        foreach (
            var difficulty in DifficultiesOf(config)
                .Except(check.InScene<EventBossChestProvider>("main").Select(chest => chest.Difficulty))
        )
            yield return $"the arena has no {difficulty} chest.";
    }

    private static IEnumerable<string> SpawnerProblems(
        EnemySpawnerConfig config,
        List<EnemySpawner> spawners,
        List<EventConfig> events
    )
    {
        // One message covers a missing eventDef, an empty variant list and a key that no event
        // has. The method stops after it, because the checks below need both the definition and
        // its owner.
        if (
            config.EventDef is not { Variants.Count: > 0 } def
            || events.Find(entry => entry.Key == def.Key) is not { } owner
        )
        {
            yield return "it needs an eventDef with the key of an event and at least one variant.";
            yield break;
        }
        // A variant that gives no currency may name any key, as only amounts above zero are
        // checked.
        if (
            def.Variants.Exists(variant =>
                variant.CurrencyAmount > 0 && !owner.Currencies.Contains(variant.CurrencyKey)
            )
        )
            yield return "a variant gives a currency that its event lacks.";

        // The plan is written into the armour, and the tags of an event stay on a pooled unit.
        var others = spawners.Select(spawner => spawner.Config).Where(other => other != config).ToList();
        if (others.Exists(other => other.ArmorConfig == config.ArmorConfig))
            yield return "it needs an armour asset of its own.";
        // The comparison takes in ordinary spawners too, not just those of events, and a single
        // shared template is enough for a report.
        if (others.SelectMany(TemplatesOf).Intersect(TemplatesOf(config)).Any())
            yield return "it needs unit templates of its own.";
    }

    private static IEnumerable<EventDifficulty> DifficultiesOf(EventConfig config) =>
        config.DifficultySettings.Select(settings => settings.Difficulty);

    /// <summary>
    /// A variant without a template of its own uses the spawner's. A spawner without an eventDef
    /// counts with its one template.
    /// </summary>
    private static IEnumerable<EnemyUnit> TemplatesOf(EnemySpawnerConfig config) =>
        config.EventDef?.Variants.Select(variant => variant.UnitTemplate ?? config.UnitTemplate)
        ?? [config.UnitTemplate];
}
