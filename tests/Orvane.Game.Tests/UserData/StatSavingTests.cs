/*
 * Checks how the hero's stat modifiers reach the save through PlayerModel and GameDataService. One
 * test saves, removes a gain and restarts, to see which modifiers return; the other measures the
 * memory used by a repeated save.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;

namespace Orvane.Game.Tests.UserData;

public sealed class StatSavingTests
{
    [Fact]
    public void A_gain_that_the_hero_has_lost_leaves_the_save_and_the_others_come_back_after_a_restart()
    {
        using var game = TestGame.Start();
        var damage = game.Hero.FindStat(StatType.Damage)!;
        var health = game.Hero.FindStat(StatType.Health)!;
        var lost = Gain("lost", 5, ModifierSource.Shop);
        damage.AddModifier(Gain("kept", 3, ModifierSource.Enemy));
        damage.AddModifier(lost);
        health.AddModifier(Gain("gift", 7, ModifierSource.Reward));
        game.Get<GameDataService>().ForceSave();
        // Removed only after a save that included it, so a stale entry must be taken out, not
        // merely left unwritten.
        damage.RemoveModifier(lost);

        game.Restart();

        Assert.Equal(
            ["kept 3"],
            game.Hero.FindStat(StatType.Damage)!.Modifiers.Select(modifier => $"{modifier.Name} {modifier.Value}")
        );
        Assert.Equal(7, game.Hero.FindStat(StatType.Health)!.FindModifier("gift")!.Value);
    }

    [Fact]
    public void An_autosave_of_unchanged_stats_allocates_nothing()
    {
        using var game = TestGame.Start();
        game.Hero.FindStat(StatType.Damage)!.AddModifier(Gain("kept", 3, ModifierSource.Enemy));
        var player = game.Get<PlayerModel>();
        // The first save stores the new modifier and takes any one-time allocations, leaving
        // nothing changed for the measured one.
        player.SaveToUserData();

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.SaveToUserData();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static StatModifier Gain(string name, float value, ModifierSource source) =>
        new()
        {
            Name = name,
            Value = value,
            Source = source,
            ModifierType = ModifierType.Flat,
        };
}
