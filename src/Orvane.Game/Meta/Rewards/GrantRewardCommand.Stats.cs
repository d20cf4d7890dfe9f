using Orvane.Game.Meta.Cashback;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Meta.Rewards;

// How a stat reward finds its outcome and reaches the hero.
public sealed partial class GrantRewardCommandRunner
{
    [Inject]
    private CashbackModel cashback = null!;

    [Inject]
    private SimulationSystem simulation = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private StatRewardContainer gainTexts = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    private void HandleStatReward(StatReward reward, string sourcePath)
    {
        var (type, value) = Outcome(reward);
        var stat = player.Unit.FindStat(type) ?? throw new InvalidOperationException($"The hero has no stat {type}.");
        var modifier = new StatModifier
        {
            StatType = type,
            Value = value * cheats.DropMultiplier,
            ModifierType = reward.EffectiveModifierType,
            Name = reward.CustomModifier ? reward.Name : sourcePath,
            Source = reward.CustomModifier ? reward.Source : ModifierSource.Reward,
        };
        stat.AddModifier(modifier);
        cashback.AddEarnedStat(modifier);

        var isPercent = modifier.ModifierType is ModifierType.PercentAdditive or ModifierType.PercentMultiplicative;
        if (!isPercent && type == StatType.Health)
            player.Unit.CurrentHealth += modifier.Value;
        var amount = isPercent ? modifier.Value * 100 : modifier.Value;
        gainTexts.Create($"<color=green>+{amount.Format()}{icons.StatSprite(type).Tag}", isVip: false);
    }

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
        return new(type, reward.UseGpm ? reward.Value * (float)simulation.RPMCalculatedValue[type] : reward.Value);
    }
}
