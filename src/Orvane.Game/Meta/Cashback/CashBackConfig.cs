namespace Orvane.Game.Meta.Cashback;

/// <summary>How often a share of the player's stat gains is paid back, and how large it is at each VIP level.</summary>
public sealed class CashBackConfig : Asset, IValidated
{
    private const int MinutesPerDay = 1440;

    public bool Enabled { get; init; } = true;
    public int PeriodMinutes { get; init; } = 1;
    public List<CashbackLevelConfig> Levels { get; init; } = [];

    /// <summary>The share as a factor: 0.1 pays back a tenth.</summary>
    public float GetPercent(int vipLevel) =>
        Enabled ? Levels.Where(level => level.VipLevel <= vipLevel).MaxBy(level => level.VipLevel)?.Percent ?? 0 : 0;

    public IEnumerable<Flaw> Validate()
    {
        if (PeriodMinutes != MinutesPerDay)
            yield return $"'periodMinutes' must be {MinutesPerDay}: the texts promise cashback once a day.";
        if (Levels.Exists(level => level.Percent is < 0 or > 1))
            yield return "A 'percent' is a factor from 0 to 1: 0.1 pays back a tenth.";
    }
}

/// <summary>The share that is paid back from one VIP level on.</summary>
public sealed class CashbackLevelConfig
{
    public int VipLevel { get; init; }
    public float Percent { get; init; }
}
