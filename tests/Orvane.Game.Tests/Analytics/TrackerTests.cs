/*
 * Checks the trackers that turn frames, pauses and stat modifiers into the player's profile and
 * reports. The playtime tests set the length of a frame, run a game and compare the minute
 * counters in UserModel. The pause test reads the spawners' countdowns before and after time is
 * skipped. The snapshot test calls SnapshotStatsSystem directly on stats it makes itself.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Trackers;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Tests.Analytics;

public sealed class TrackerTests
{
    [Fact]
    public void Minutes_count_as_active_until_the_player_has_been_away_for_one()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch();
        game.Driver.FrameSeconds = 0.25f;
        var user = game.Get<UserModel>();

        // The player moves only briefly in the first minute and is idle for the rest, and the
        // total comes to a little over five minutes.
        game.Run(30).Steer(Vector2.UnitX, 1).Run(275);

        // Active and idle minutes need not add up to the total: here one minute of the five is
        // counted as neither.
        Assert.Equal((5, 1, 3), (user.Minutes.Value, user.ActiveMinutes.Value, user.FakePlaytimeMinutes.Value));
        Assert.Equal("""{"playTime":5}""", service.BodiesOf("playtime_event")[^1]);
        Assert.Single(service.BodiesOf("snapshot_stats"));
        // The restart brings back 300 seconds, so the part of a minute played after the fifth is
        // not kept.
        Assert.Equal(300, game.Restart().Get<UserModel>().Seconds.Value);
    }

    [Fact]
    public void A_long_frame_counts_as_one_second_of_play_and_of_idle_time()
    {
        using var game = TestGame.Start();
        game.Driver.FrameSeconds = 5;
        var user = game.Get<UserModel>();

        // Five-second frames: each is one second played. The first minute is active, idle counting begins after it.
        game.Step(150);

        // The 150 counted seconds hold two whole minutes. At their full length the frames would
        // last 750 seconds and give twelve.
        Assert.Equal((2, 1, 1), (user.Minutes.Value, user.ActiveMinutes.Value, user.FakePlaytimeMinutes.Value));
    }

    [Fact]
    public void A_pause_shortens_only_the_countdowns_that_are_running()
    {
        using var game = TestGame.Start().Run(10);
        var spawners = game.Get<EnemiesModel>().Spawners;
        // Both spawners start out full, so neither is counting down. Raising the first one's Count
        // leaves it short of an enemy and sets its countdown running.
        var waiting = spawners.First(spawner => spawner.IsFull);
        var full = spawners.Last(spawner => spawner.IsFull);
        waiting.Config.Count++;
        var (waitingBefore, fullBefore) = (waiting.Cooldown, full.Cooldown);

        game.Get<UserModel>().SkipSeconds = 7;
        // The system is called by hand with no elapsed time, so the difference of 7 can come only
        // from the skipped seconds.
        game.Get<AppPauseTimeSkipSystem>().OnUpdate(0);
        Assert.Equal((waitingBefore - 7, fullBefore), (waiting.Cooldown, full.Cooldown));

        // The pause of 2.9 seconds must leave no entry in the log, while the one of 60 does.
        game.SkipTime(TimeSpan.FromSeconds(2.9)).SkipTime(TimeSpan.FromSeconds(60));
        Assert.Equal(
            ["Skip 7s of spawner timers", "Skip 60s of spawner timers"],
            game.Log.Select(entry => entry.Message).Where(message => message.StartsWith("Skip "))
        );
    }

    [Fact]
    public void The_stat_snapshot_nests_by_source_and_skips_names_that_collide_with_a_stat()
    {
        // BuildSnapshot works on the stats passed to it, so a runtime without a game is enough.
        using var run = Runtime.Start();
        static StatModifier From(ModifierSource source, string name, float value) =>
            new()
            {
                Source = source,
                Name = name,
                Value = value,
            };
        // The modifier named "shop.Damage" points at a place where the shop's Damage number
        // already stands, and a number cannot also hold nested values.
        Stat[] stats =
        [
            new(
                0,
                StatType.Damage,
                [
                    From(ModifierSource.Shop, "shop", 10.5f),
                    From(ModifierSource.Ads, "shop.Damage", 1),
                    From(ModifierSource.Item, "sword", 1),
                ]
            ),
            new(
                0,
                StatType.Health,
                [
                    From(ModifierSource.AbilityPermanent, "Health", 3),
                    From(ModifierSource.Enemy, "weapon", 1),
                    From(ModifierSource.Reward, "", 1),
                ]
            ),
        ];

        // Of the six modifiers only the shop's and the permanent ability's remain, and the shop's
        // 10.5 is written as the whole amount 10.0.
        Assert.Equal(
            """{"shop":{"Damage":10.0},"weapon":{"Health":{"Health":3.0}}}""",
            Json.Write(SnapshotStatsSystem.BuildSnapshot(stats))
        );
    }
}
