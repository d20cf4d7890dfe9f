using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Configuration;

/// <summary>The fixed stages of the roster event: when each mini-boss is due, and what it pays.</summary>
public sealed partial class CrystalEventRosterConfig : Asset, IValidated
{
    /// <summary>How far the roster's forecast must look at least: the last stage of the standard roster.</summary>
    public const int HorizonMinute = 1000;

    public CrystalEventForecastSettings ForecastSettings = new();

    /// <summary>Each mini-boss is a match for the player as forecast for its minute.</summary>
    public List<float> BossMinutes = [];
    public List<CrystalStageRewards> Stages = [];

    public int StagesCount => BossMinutes.Count;

    /// <summary>A stage outside the list has no rewards.</summary>
    public List<RewardBase> GetStageRewards(int stageIndex) => Stages.ElementAtOrDefault(stageIndex)?.Rewards ?? [];

    public IEnumerable<Flaw> Validate()
    {
        if (StagesCount == 0 || Stages.Count != StagesCount)
            yield return "A roster needs boss minutes, and a stage for each.";
        if (BossMinutes.Exists(minute => minute > ForecastSettings.MinutesAhead))
            yield return "The forecast must look ahead as far as the last boss minute.";
        if (ForecastSettings.MinutesAhead < HorizonMinute)
            yield return $"The forecast must look ahead to minute {HorizonMinute} at least.";
    }
}

/// <summary>The timing and the forecast of the roster event.</summary>
public sealed class CrystalEventForecastSettings : EventRunSettings
{
    public CrystalEventForecastSettings() => DurationMinutes = 200;
}

/// <summary>What one stage of the roster pays.</summary>
public sealed class CrystalStageRewards
{
    public List<RewardBase> Rewards = [];
}
