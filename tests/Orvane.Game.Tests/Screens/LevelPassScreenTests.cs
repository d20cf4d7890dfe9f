using Orvane.Game.Meta.LevelPass;

namespace Orvane.Game.Tests.Screens;

public sealed class LevelPassScreenTests
{
    [Theory]
    [InlineData(1, 0, 0)] // the first quest done: its claim is what the player came for
    [InlineData(4, 1, 1)] // four done, the first claimed: the second still waits, ahead of the fifth under way
    [InlineData(6, 6, 6)] // all done so far are claimed: the quest under way
    public void The_pass_opens_on_the_first_reward_to_claim_or_else_the_quest_under_way_whole_in_view(
        int done,
        int claimed,
        int shown
    )
    {
        using var game = TestGame.Start().Run(1);
        var model = game.Get<LevelPassModel>();
        var pass = model.Passes[0];
        for (var i = 0; i < done; i++)
            model.GetTierData(pass.Key, i)!.Progress.Value = pass.Tiers[i].RequiredCount;
        for (var i = 0; i < claimed; i++)
            model.GetTierData(pass.Key, i)!.FreeClaimed.Value = true;
        Assert.Equal(shown, model.GetFocusTierIndex(pass));

        game.Click("PassButton").Run(1.5);
        var window = game.Find("Stages/Window").Get<UiRect>().ScreenBounds;
        var rows = game.Find("Stages/Window/Content").Children.Where(row => row.Active).ToList();
        Assert.Equal(pass.Tiers.Count, rows.Count);
        Assert.True(window.Contains(rows[shown].Get<UiRect>().ScreenBounds), $"Quest {shown + 1} is cut off.");
    }
}
