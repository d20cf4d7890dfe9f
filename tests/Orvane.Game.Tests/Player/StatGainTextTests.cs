/*
 * Grants the same attack bonus along two routes and compares the floating texts they put on
 * screen. The first goes through the reward command, the second straight to the reward system, and
 * the expected texts follow that order. Both are granted before the single step, after which the
 * texts are read.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.Player;

public sealed class StatGainTextTests
{
    // 1.005 is 100.5 % in single precision and a hair below it in double, so the two ways round apart.
    [Fact]
    public void A_reward_scales_a_percent_in_single_precision_and_a_drop_in_double()
    {
        using var game = TestGame.Start();
        var texts = game.Get<StatRewardContainer>().ActiveRewards;

        App.ExecuteCommand(
            new GrantRewardCommand(
                new StatReward
                {
                    Type = StatType.GlobalAttack,
                    Value = 1.005f,
                    CustomModifier = true,
                    Name = "percent",
                    ModifierType = ModifierType.PercentAdditive,
                },
                "test"
            )
        );
        game.Get<PlayerRewardSystem>()
            .GrantStatReward(
                new()
                {
                    StatType = StatType.GlobalAttack,
                    Source = ModifierSource.Ads,
                    ModifierType = ModifierType.PercentAdditive,
                    Value = 1.005f,
                }
            );
        game.Step();

        // In single precision 1.005 times 100 comes to exactly 100.5, which rounds up to 101; in
        // double it is about 100.4999995 and gives 100.
        Assert.Equal(
            ["<color=green>+101<sprite name=stat_global_attack>", "<color=green>+100<sprite name=stat_global_attack>"],
            texts.Select(text => text.Text.Text)
        );
    }
}
