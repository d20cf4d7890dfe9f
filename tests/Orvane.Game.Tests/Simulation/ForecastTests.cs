/*
 * Runs whole forecasts against the simulation of a live game, both through ForecastApi.BuildAsync
 * and through the ForecastHelper component. A forecast borrows the shared model while it runs, so
 * the tests compare Rates and IsForecastMode before and after it ends, is cancelled or throws.
 * Start begins a build with the default input, the game is then stepped until the task completes,
 * and ResultOf reads the outcome. Settle must come before a baseline of the rates is taken.
 */
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;

namespace Orvane.Game.Tests.Simulation;

public sealed class ForecastTests : SimulationTest
{
    private static readonly ForecastHelper Defaults = new();

    [Fact]
    public void The_hero_grows_by_nine_tenths_of_its_rates_and_the_enemies_follow()
    {
        var progress = new List<float>();
        var task = Start(progress.Add);
        Game.Await(task);
        var (steps, plan) = ResultOf(task);

        var (first, second) = (steps[0].Snapshot.StatOf(StatType.Health), steps[1].Snapshot.StatOf(StatType.Health));
        Assert.Equal(100, first.Value);
        // Ten minutes lie between the first two snapshots, and nine tenths of the first one's rate
        // is credited for them.
        Assert.Equal(100 + first.CurrentGpm * 10 * 0.9, second.Value, 6);
        Assert.Equal(1, steps[0].Snapshot.Location);
        Assert.True(steps[^1].Snapshot.Location > 1);
        Assert.True(plan.GrandBoss.Health > plan.Bosses[0].Enemy.Health);
        Assert.All(plan.Bosses, boss => Assert.True(boss.Reward is { HasReward: true, RewardValue: > 0 }));
        // One report follows each snapshot, as done / count, and a closing 1 comes after them, so
        // the list ends in 1 twice.
        Assert.Equal([.. Enumerable.Range(1, steps.Count).Select(done => (float)done / steps.Count), 1], progress);
    }

    [Theory]
    [InlineData(TaskStatus.RanToCompletion)]
    [InlineData(TaskStatus.Canceled)]
    [InlineData(TaskStatus.Faulted)]
    public void However_a_forecast_ends_it_leaves_the_model_as_it_found_it(TaskStatus end)
    {
        Settle();
        var before = Rates;
        using var cancellation = new CancellationTokenSource();

        // The callback is the way in to the middle of a run: it throws or cancels once more than
        // half of the steps are done, when the model is already lent out.
        var task = Start(
            done =>
            {
                if (done is > 0.5f and < 1 && end == TaskStatus.Faulted)
                    throw new InvalidOperationException();
                if (done > 0.5f && end == TaskStatus.Canceled)
                    cancellation.Cancel();
            },
            cancellation.Token
        );
        // Waits on IsCompleted and not on the result, because reading the result of a cancelled or
        // faulted task throws.
        Game.WaitUntil(() => task.IsCompleted);

        Assert.Equal(end, task.Status);
        Assert.False(Simulation.IsForecastMode);
        // Rates do not fall when they are worked out again, so a higher rate leaked from the
        // forecast would stay and show up here.
        Assert.Equal(before, Rates);

        // As the shop does in the middle of its refresh: one stat, with no rebuild first.
        Simulation.CalculateRPMValue(StatType.Health);
        Assert.Equal(before, Rates);
    }

    [Fact]
    public void A_second_forecast_waits_for_the_first()
    {
        Settle();
        var before = Rates;
        var secondProgress = 0f;

        var first = Start();
        Game.Step(3);
        var second = Start(done => secondProgress = done);
        Game.Step(3);
        // Still 0 means that the second build has reported no finished snapshot while the first
        // holds the model.
        Assert.Equal(0, secondProgress);

        // One that cannot wait borrows the model between two steps, and hands it back.
        ForecastSnapshots.Build(Simulation, 10, 10, default, default, null);
        Game.Await(first).Await(second);

        // Equal grand bosses show that neither the wait nor the borrowing in between changed what
        // the two builds worked from.
        Assert.Equal(ResultOf(first).EventPlan.GrandBoss, ResultOf(second).EventPlan.GrandBoss);
        Assert.False(Simulation.IsForecastMode);
        Assert.Equal(before, Rates);
    }

    [Fact]
    public void The_inspector_restarts_cancels_and_finishes_its_build()
    {
        Game.Step();
        var helper = new SceneObject("Helper").Add<ForecastHelper>();

        helper.BuildForecastAsync();
        Game.Step(5);
        helper.BuildForecastAsync();
        // The restart drops the snapshots of the first build and takes its own first one within
        // the call, before the game steps again.
        Assert.Single(helper.Snapshots);

        helper.Cancel();
        Assert.False(helper.IsBuilding || Simulation.IsForecastMode);
        // Cancelling keeps the progress reached, one snapshot of 58, and does not reset it to 0.
        Assert.Equal(1 / 58f, helper.Progress);

        helper.SnapshotsPerFrame = 20;
        helper.BuildForecastAsync();
        Game.WaitUntil(() => !helper.IsBuilding);
        Assert.Equal((58, 9), (helper.Snapshots.Count, helper.EventPlan.Bosses.Count));
    }

    [Fact]
    public void Random_resists_spare_the_first_boss_and_the_grand_boss()
    {
        // The with expression makes a changed copy, so the Defaults shared by the tests keep their
        // own setting.
        var input = Defaults.AutoBalanceInput with { RandomBossResists = true };
        var plan = ForecastSnapshots.BuildEventPlan(
            ForecastSnapshots.Build(Simulation, 200, 50, input, Defaults.EnemyPresets, null),
            input
        );

        static float[] Resists(ForecastEventEnemyInfo enemy) =>
            [enemy.ResistStabbing, enemy.ResistCutting, enemy.ResistBuckshot];
        Assert.Equal([0.5f, 1, 0.5f], Resists(plan.Bosses[0].Enemy));
        Assert.Equal([0.5f, 1, 0.5f], Resists(plan.GrandBoss));
        // Which of the three resists is 0 is random, so the values are sorted before they are
        // compared.
        Assert.All(plan.Bosses.Skip(1), boss => Assert.Equal([0, 0.5f, 0.5f], Resists(boss.Enemy).Order()));
    }

    private static ForecastBuildResult ResultOf(Task<ForecastBuildResult> task) => task.GetAwaiter().GetResult();

    /// <summary>
    /// Lets the game run, then works out all rates, so that a later difference comes from the
    /// forecast and not from a model that was still catching up.
    /// </summary>
    private void Settle()
    {
        Game.Run(1);
        Simulation.CalculateRPMValue();
    }

    private Task<ForecastBuildResult> Start(Action<float>? onProgress = null, CancellationToken token = default) =>
        ForecastApi.BuildAsync(
            Simulation,
            100,
            10,
            Defaults.AutoBalanceInput,
            Defaults.EnemyPresets,
            RatedStats.All,
            1,
            onProgress,
            token
        );
}
