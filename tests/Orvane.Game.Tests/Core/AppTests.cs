/*
 * Drives App's commands, flows and update loop with small nested commands, handlers and runners.
 * The constructor sets both factories in GameContext, from which handlers also get their injected
 * values. Flows are started inside Run.Invoke and need Step afterwards, since LaterRunner works
 * only after waiting a frame.
 */
using Orvane.Engine.Tests;

namespace Orvane.Game.Tests.Core;

public sealed class AppTests : EngineTest
{
    public AppTests()
    {
        GameContext.Set(new CommandFactory());
        GameContext.Set(new FlowFactory());
    }

    [Fact]
    public void A_handler_is_made_once_and_injected_at_every_use()
    {
        // The handler's own count goes on from 1 to 2 while its name changes, so "second 2" proves
        // both that the instance was kept and that it was injected again.
        GameContext.Set("first");
        Assert.Equal("first 1", App.ExecuteCommand<Count, string>(default));
        GameContext.Set("second");
        Assert.Equal("second 2", App.ExecuteCommand<Count, string>(default));
        Assert.Throws<KeyNotFoundException>(() => App.ExecuteCommand(new Unhandled()));
    }

    [Fact]
    public void A_single_flow_is_refused_while_another_runs_and_a_failed_one_no_longer_counts()
    {
        Task failing = null!;
        var runs = 0;
        Run.Invoke(() => failing = App.InitiateFlow(new Later(() => throw new InvalidOperationException())));
        // The failing flow still waits for its frame here, so this one is refused and its 1 is
        // never added.
        Run.Invoke(() => App.InitiateFlow(new Later(() => runs += 1), checkSingle: true).Forget());
        Step(2);
        Assert.True(failing.IsFaulted);

        // The failed flow has left the running ones by now, so this one is let in. A total of 10,
        // not 11, shows that it alone did its work.
        Run.Invoke(() => App.InitiateFlow(new Later(() => runs += 10), checkSingle: true).Forget());
        Step(2);
        Assert.Equal(10, runs);
        Assert.Empty(App.RunningFlows);
    }

    [Fact]
    public void The_loop_runs_one_update_for_many_requests_and_outlives_a_failed_one()
    {
        // Without a factory to find its runner, every update flow fails, and so shows in the log.
        GameContext.Clear();
        var lifetime = new Lifetime();
        Run.Invoke(() => App.Startup(lifetime));

        for (var round = 0; round < 2; round++)
        {
            App.RequestAppUpdateFlow();
            App.RequestAppUpdateFlow();
            Step(3);
            Assert.Contains("FlowFactory", Assert.Single(TakeErrors()));
        }

        lifetime.End();
        // Once the lifetime has ended, a request must start no update, which would have logged an
        // error as in the rounds above.
        App.RequestAppUpdateFlow();
        Step(3);
        Assert.Empty(TakeErrors());
    }

    private struct Count : ICommand<string>;

    private struct Unhandled : ICommand;

    private sealed record Later(Action Work) : IFlow;

    private sealed class CountHandler : ICommandHandler<Count, string>
    {
        [Inject]
        private string name = null!;
        private int uses;

        public string Execute(Count command) => $"{name} {++uses}";
    }

    private sealed class LaterRunner : IFlowRunner<Later>
    {
        public async Task Execute(Later flow)
        {
            await Wait.NextFrame();
            flow.Work();
        }
    }
}
