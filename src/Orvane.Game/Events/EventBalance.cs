namespace Orvane.Game.Events;

/// <summary>What the crystals of the running event do to hits between the hero and its units.</summary>
public static class EventBalance
{
    private const double BonusPerCrystal = 0.01;

    /// <summary>The damage factor of red crystals, or the share of damage that blue ones take away.</summary>
    public static double GetCurrencyValue(string currencyKey)
    {
        if (GameContext.Get<EventsRepository>().CurrentEvent is not { } current)
            return 1;

        var countsDouble = current.IsRoster || current.Difficulty == EventDifficulty.Easy;
        var crystals = current.GetCurrency(currencyKey) * (countsDouble ? 2 : 1);
        return currencyKey switch
        {
            EventCurrencies.RedCrystal => 1 + BonusPerCrystal * crystals,
            EventCurrencies.BlueCrystal => 1 - GetIncomingDamageMultiplier(crystals),
            _ => 1,
        };
    }

    public static double GetPlayerDamageMultiplier() => GetCurrencyValue(EventCurrencies.RedCrystal);

    /// <summary>Meaningful only while an event runs.</summary>
    public static double GetEnemyDamageMultiplier() => 1 - GetCurrencyValue(EventCurrencies.BlueCrystal);

    public static double GetIncomingDamageMultiplier(double blueCrystals) => 1 / (1 + BonusPerCrystal * blueCrystals);
}
