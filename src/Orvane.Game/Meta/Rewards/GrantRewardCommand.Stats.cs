/*
 * Turns a stat reward into a modifier and grants it to the hero. HandleStatReward asks Outcome for
 * the stat and value, which come from the save, from data on the reward, from its authored values
 * or from a draw. The modifier then goes to the stat gains, and a refusal there is thrown as an
 * exception.
 */
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Rewards;

// How a stat reward finds its outcome and reaches the hero.
public sealed partial class GrantRewardCommandRunner
{
    [Inject]
    private SimulationSystem simulation = null!;

    [Inject]
    private StatGains gains = null!;

    private void HandleStatReward(StatReward reward, string sourcePath)
    {
        var (type, value) = Outcome(reward);
        var modifier = new StatModifier
        {
            StatType = type,
            Value = value,
            ModifierType = reward.EffectiveModifierType,
            Name = reward.CustomModifier ? reward.Name : sourcePath,
            Source = reward.CustomModifier ? reward.Source : ModifierSource.Reward,
        };
        var road = new StatGainRoad
        {
            Heals = true,
            Text = GainText.Plain,
            ScalesInSinglePrecision = true,
        };
        if (!gains.TryGrant(modifier, road))
            throw new InvalidOperationException($"The hero has no stat {type}.");
    }

    /// <summary>
    /// After a lost event, data already on the reward wins over the save, and a draw comes last.
    /// Otherwise only a reward that is not bakeable is drawn.
    /// </summary>
    private BakedStatReward Outcome(StatReward reward)
    {
        var stored = reward.IsBakeable ? BakedRewardStorage.Load(reward.SaveKey) : null;

        // No plan bakes the consolation prizes of a lost event, so they may still have to be drawn.
        if (events.CompletedEvent is { IsProgressComplete: false })
            return (reward.BakedData ??= stored) ?? Draw(reward);
        return reward.IsBakeable ? stored ?? new(reward.Type, reward.Value) : Draw(reward);
    }

    private BakedStatReward Draw(StatReward reward)
    {
        var type = reward.IsRandom ? Dice.Pick(RatedStats.All) : reward.Type;
        // With a value of 10 and a rate of 2.5 for the stat, the outcome is 25.
        return new(type, reward.UseGpm ? reward.Value * (float)simulation.RPMCalculatedValue[type] : reward.Value);
    }
}
