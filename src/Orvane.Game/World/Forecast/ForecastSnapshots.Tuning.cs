using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Forecast;

// How bosses and rewards change over an event.
public static partial class ForecastSnapshots
{
    // Bosses are as hard as they get from the fifth on.
    private const int HardestFromBoss = 4;
    private const float DrawnResist = 0.5f;

    private static readonly WeaponType[] EventWeaponTypes =
    [
        WeaponType.Stabbing,
        WeaponType.Cutting,
        WeaponType.Buckshot,
    ];

    public static WeaponType RandomWeaponType() => Dice.Pick(EventWeaponTypes);

    public static ForecastEnemyPresets TunePresetsForMinute(
        ForecastEnemyPresets presets,
        ForecastAutoBalanceInput input,
        float minute,
        int minutesAhead
    )
    {
        var bossMinutes = GetBossMinutes(input);
        var hardestFrom = bossMinutes[Math.Min(HardestFromBoss, bossMinutes.Count - 1)];
        var fight = Scalar.Lerp(
            input.BossFightTimeSecondsMin,
            input.BossFightTimeSecondsMax,
            GetProgress(input, minute, minutesAhead)
        );

        // For a lone boss at minute 0 this is no number, and the preset stands.
        var difficulty = Scalar.Lerp(input.BossDifficultyMin, input.BossDifficultyMax, minute / hardestFrom);

        return presets with
        {
            Boss = new(
                fight > 0 ? fight : presets.Boss.FightTimeSeconds,
                difficulty > 0 ? difficulty : presets.Boss.Difficulty
            ),
        };
    }

    /// <summary>Where the event asks for it, gives each boss after the first an attack type and one soft spot.</summary>
    public static ForecastAutoBalanceInput TuneInputForMinute(ForecastAutoBalanceInput input, float minute)
    {
        var isGrandBoss = input.EventEndMinute > MinuteTolerance && IsSameMinute(minute, input.EventEndMinute);
        if (!input.RandomBossResists || isGrandBoss || FindBossIndex(GetBossMinutes(input), minute) < 1)
            return input;

        var (attack, softSpot) = (RandomWeaponType(), RandomWeaponType());
        return input with
        {
            EnemyAttackType = attack,
            ResistStabbing = softSpot == WeaponType.Stabbing ? 0 : DrawnResist,
            ResistCutting = softSpot == WeaponType.Cutting ? 0 : DrawnResist,
            ResistBuckshot = softSpot == WeaponType.Buckshot ? 0 : DrawnResist,
        };
    }

    public static float GetRewardMinutes(ForecastAutoBalanceInput input, float minute, int minutesAhead) =>
        input.RewardMinutesMax > 0 || input.RewardMinutesMin > 0
            ? Scalar.Lerp(input.RewardMinutesMin, input.RewardMinutesMax, GetProgress(input, minute, minutesAhead))
            : input.RewardMinutes;

    /// <summary>So many minutes' farming of a stat drawn from the allowed ones that the hero can farm.</summary>
    public static ForecastEventRewardInfo BuildReward(
        IReadOnlyDictionary<StatType, double> rpm,
        float rewardMinutes,
        IReadOnlyList<StatType>? rewardAllowedStats
    )
    {
        if (rewardAllowedStats?.Where(stat => rpm.GetValueOrDefault(stat) > 0).ToList() is not [_, ..] candidates)
            return default;

        var drawn = Dice.Pick(candidates);
        var minutes = Math.Max(0, rewardMinutes);
        return new(true, drawn, minutes, Math.Ceiling(rpm[drawn] * minutes));
    }
}
