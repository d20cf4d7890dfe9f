/*
 * Checks when reactions and computed values run again. The tests share the observable number,
 * which starts at 1, and the list seen, to which reactions add what they read. A test changes
 * number, lets Step or Flush run what is pending, and compares seen with the expected runs.
 */
namespace Orvane.Engine.Tests.Reactive;

public sealed class ReactiveTests : EngineTest
{
    private readonly Observable<int> number = new(1);
    private readonly List<int> seen = [];

    [Fact]
    public void A_reaction_runs_at_once_and_then_once_per_flush_after_a_change_or_invalidation()
    {
        Reaction.Start(Run.Lifetime, () => seen.Add(number.Value));
        // Two changes before one Step give one run, with 3. Setting 3 again is no change, but
        // Invalidate forces a run.
        number.Value = 2;
        number.Value = 3;
        Assert.Equal([1], seen);
        Step();
        number.Value = 3;
        Step();
        number.Invalidate();
        Step();
        Assert.Equal([1, 3, 3], seen);
    }

    [Fact]
    public void A_computed_value_is_cached_fresh_when_read_and_cuts_off_equal_results()
    {
        var evaluations = 0;
        // The term times 0 counts evaluations without altering the result. From 1 to 5 tens stays
        // 0, so the reaction does not run; 25 gives 2, and doubled is 4 even before the Step.
        var tens = new Computed<int>(Run.Lifetime, () => number.Value / 10 + 0 * evaluations++);
        var doubled = new Computed<int>(Run.Lifetime, () => tens.Value * 2);
        Reaction.Start(Run.Lifetime, () => seen.Add(doubled.Value));

        number.Value = 5;
        Step();
        number.Value = 25;
        Assert.Equal((4, 4), (doubled.Value, doubled.Value));
        Step();

        Assert.Equal([0, 4], seen);
        Assert.Equal(3, evaluations);
    }

    [Fact]
    public void Only_what_the_last_run_read_in_a_tracked_scope_counts()
    {
        var useNumber = new Observable<bool>(true);
        Reaction.Start(
            Run.Lifetime,
            () =>
            {
                seen.Add(useNumber.Value ? number.Value : 0);
                using var untracked = Tracking.Untracked();
                _ = number.Value;
            }
        );
        useNumber.Value = false;
        Step();
        // The last run read number untracked, so 7 adds nothing.
        number.Value = 7;
        Step();
        Assert.Equal([1, 0], seen);
    }

    [Fact]
    public void A_failing_reaction_is_logged_and_recovers()
    {
        var share = new Computed<int>(Run.Lifetime, () => 10 / number.Value);
        Reaction.Start(Run.Lifetime, () => seen.Add(share.Value));
        number.Value = 0;
        Step();
        // The share is 10 again, as before the failure, yet the reaction must run.
        number.Value = 1;
        Step();
        Assert.Single(TakeErrors());
        Assert.Equal([10, 10], seen);
    }

    [Fact]
    public void A_reaction_that_feeds_itself_is_reported_instead_of_hanging_the_frame()
    {
        // The increment reads and writes number, so a run calls for another.
        Reaction.Start(Run.Lifetime, () => number.Value++);
        Reaction.Flush();
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_lifetime_ends_its_members_in_reverse_order_even_past_a_failure()
    {
        var lifetime = new Lifetime();
        var owned = new Observable<int>(0, lifetime);
        Reaction.Start(lifetime, () => seen.Add(number.Value));
        lifetime.OnEnd(() => seen.Add(20));
        lifetime.OnEnd(() => throw new InvalidOperationException());
        lifetime.Nested().OnEnd(() => seen.Add(10));

        // Still pending when the lifetime ends, so 2 must not reach seen.
        number.Value = 2;
        lifetime.End();
        Step();

        Assert.Equal([1, 10, 20], seen);
        Assert.Single(TakeErrors());
        Assert.Throws<ObjectDisposedException>(() => owned.Value);
    }
}
