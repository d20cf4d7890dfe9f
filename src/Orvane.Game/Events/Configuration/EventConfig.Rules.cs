/*
 * Checks one event's settings and gives back a flaw for each broken rule. Validate runs the checks
 * of schedule, stages and boosters to their end and joins what they yield, so a flaw in one does
 * not hide those of the next. The checks only read the settings.
 */
namespace Orvane.Game.Events.Configuration;

// What the game takes for granted of one event's settings.
public sealed partial class EventConfig : IValidated
{
    public IEnumerable<Flaw> Validate() => [.. ValidateSchedule(), .. ValidateStages(), .. ValidateBoosters()];

    private IEnumerable<Flaw> ValidateSchedule()
    {
        if (string.IsNullOrWhiteSpace(Key) || RequiredLocationNumber < 1 || IntervalDays < 0)
            yield return "An event needs a key, a required location, and an intervalDays of 0 or more.";

        // Tests all 1440 minutes of a day, so overlapping windows count once. A single window from
        // 08:00 to 20:00 gives 720 and fails; one minute more passes.
        var openMinutes = Enumerable
            .Range(0, (int)TimeSpan.MinutesPerDay)
            .Count(minute => StartIntervals.Exists(window => window.IsActiveAt(TimeSpan.FromMinutes(minute))));
        if (openMinutes <= TimeSpan.MinutesPerDay / 2)
            yield return "The windows must cover most of the day, so that a player meets one.";
    }

    private IEnumerable<Flaw> ValidateStages()
    {
        if ((Key == EventKeys.CrystalRoster) != (CrystalRoster is not null))
            yield return $"'{EventKeys.CrystalRoster}' needs a roster, and no other event may have one.";
        // A roster brings its own stages, so the rules on difficulties and random draws are
        // skipped.
        if (CrystalRoster is not null)
            yield break;

        if (DifficultySettings.Count == 0)
            yield return "An event without a roster needs a difficulty.";
        // Lookup by difficulty returns the first match, so a second entry would never be reached.
        if (DifficultySettings.DistinctBy(settings => settings.Difficulty).Count() < DifficultySettings.Count)
            yield return "A difficulty is listed twice.";
        if (
            WeaponResistMode == EventWeaponResistMode.RandomFromConfig
            && (PossibleWeapons.Count == 0 || PossibleResists.Count == 0)
        )
            yield return "A random draw needs possibleWeapons and possibleResists.";
    }

    private IEnumerable<Flaw> ValidateBoosters()
    {
        if (!Boosters.Exists(booster => booster.ExtraTime is not null))
            yield return "One of the boosters must give extra time.";
        // Purchases are counted by booster key, so two boosters with one key would share a count.
        if (Boosters.DistinctBy(booster => booster.Key).Count() < Boosters.Count)
            yield return "Two boosters have the same key.";
    }
}
