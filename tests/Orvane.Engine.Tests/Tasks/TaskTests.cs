/*
 * Checks how async flows and routines wait, fail, stop and return to the main thread. Flows are
 * started inside the run through Start and log to heard or set local variables; the test then
 * drives frames with Step, without which their waits do not end.
 */
using System.Collections;

namespace Orvane.Engine.Tests.Tasks;

public sealed class TaskTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_flow_runs_to_its_first_real_wait_and_delays_follow_game_time()
    {
        Start(async () =>
        {
            await Wait.Until(() => true);
            heard.Add($"a{Clock.Frame}");
            await Wait.Seconds(0);
            heard.Add($"b{Clock.Frame}");
            // Steps are 0.25 seconds, so at half speed a frame is 0.125 and the wait of 0.5 takes
            // four frames, from 1 to 5. At scale 0 game time stands still, but 0.5 real seconds
            // still pass in two frames, giving 7.
            Clock.Scale = 0.5f;
            await Wait.Seconds(0.5);
            heard.Add($"c{Clock.Frame}");
            Clock.Scale = 0;
            await Wait.RealSeconds(0.5);
            heard.Add($"d{Clock.Frame}");
        });
        Step(10, 0.25f);
        Assert.Equal(["a0", "b1", "c5", "d7"], heard);
    }

    [Fact]
    public void A_failure_nobody_awaits_is_logged_at_once_and_cancellation_is_silent()
    {
        var lifetime = new Lifetime();
        Start(async () =>
        {
            await Wait.Seconds(0, lifetime.Token);
            heard.Add("not cancelled");
        });
        Start(async () =>
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("boom");
        });
        // Ends before the next frame, so the first flow is cancelled while waiting. The one error
        // is the second flow's.
        lifetime.End();
        Step();
        Assert.Contains("boom", Assert.Single(TakeErrors()));
        Assert.Empty(heard);
    }

    [Fact]
    public void Work_on_a_worker_comes_back_to_the_main_thread()
    {
        var main = Environment.CurrentManagedThreadId;
        var (worker, back) = (0, 0);
        using var suspended = new ManualResetEventSlim();
        Start(async () =>
        {
            await Wait.OnWorker(() =>
            {
                // Holds the worker until the flow has been started, so the await cannot find its
                // work already finished and really has to come back.
                suspended.Wait();
                worker = Environment.CurrentManagedThreadId;
            });
            back = Environment.CurrentManagedThreadId;
        });
        suspended.Set();
        SpinWait.SpinUntil(StepAndSeeIfBack, TimeSpan.FromSeconds(30));
        Assert.NotEqual(main, worker);
        Assert.Equal(main, back);

        bool StepAndSeeIfBack()
        {
            // The flow resumes on the main thread during a Step, so waiting without stepping would
            // run into the time limit.
            Step();
            return back != 0;
        }
    }

    [Fact]
    public void A_stopped_routine_cleans_up_at_once_and_steps_no_more()
    {
        Routine routine = null!;
        // The routine runs to its first yield inside Start, so one Step later there are two
        // entries.
        Run.Invoke(() => routine = Routine.Start(Steps()));
        Step();
        routine.Stop();
        Assert.Equal(["step", "step", "clean"], heard);
        Step(2);
        Assert.Equal(3, heard.Count);

        IEnumerator Steps()
        {
            try
            {
                while (true)
                {
                    heard.Add("step");
                    yield return null;
                }
            }
            finally
            {
                heard.Add("clean");
            }
        }
    }

    /// <summary>
    /// Forget takes the task that nobody awaits; a failure in it reaches the error log.
    /// </summary>
    private void Start(Func<Task> flow) => Run.Invoke(() => flow().Forget());
}
