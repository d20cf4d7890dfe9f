namespace Orvane.Game.Core.Dispatch;

/// <summary>Where commands and flows are started, and the loop that runs <see cref="AppUpdateFlow"/> on request.</summary>
public static class App
{
    /// <summary>The runners of the flows in progress. Flows may end out of order, so only its depth is exact.</summary>
    public static IReadOnlyCollection<IFlowHandlerBase> RunningFlows => Current.RunningFlows;

    private static State Current => PerRun<State>.Value;

    public static void ExecuteCommand<TCommand>(TCommand command)
        where TCommand : ICommand => GameContext.Get<CommandFactory>().Create<TCommand>().Handler.Execute(command);

    public static TResult ExecuteCommand<TCommand, TResult>(TCommand command)
        where TCommand : ICommand<TResult> =>
        GameContext.Get<CommandFactory>().Create<TCommand, TResult>().Handler.Execute(command);

    /// <summary>Runs the flow up to its first wait. With <paramref name="checkSingle"/> it is refused while another runs.</summary>
    public static async Task InitiateFlow<TFlow>(TFlow flow, bool checkSingle = false)
        where TFlow : IFlow
    {
        if (IsRefused(checkSingle))
            return;
        var runner = GameContext.Get<FlowFactory>().Create<TFlow>();
        using var running = Enter(runner);
        await runner.Execute(flow);
    }

    public static async Task<TResult> InitiateFlow<TFlow, TResult>(
        TFlow flow,
        bool checkSingle = false,
        TResult resultDefault = default!
    )
        where TFlow : IFlow<TResult>
    {
        if (IsRefused(checkSingle))
            return resultDefault;
        var runner = GameContext.Get<FlowFactory>().Create<TFlow, TResult>();
        using var running = Enter(runner);
        return await runner.Execute(flow);
    }

    public static bool AllowFlowInitiate(bool checkSingle) => !checkSingle || RunningFlows.Count == 0;

    /// <summary>Has the loop run one update flow. A request made while that flow runs is served by it.</summary>
    public static void RequestAppUpdateFlow() => Current.IsUpdateRequested = true;

    /// <summary>Starts the loop, which goes on until the lifetime ends.</summary>
    public static void Startup(Lifetime lifetime) => RunLoop(Current, lifetime).Forget();

    private static async Task RunLoop(State state, Lifetime lifetime)
    {
        while (!lifetime.IsEnded)
        {
            if (state.IsUpdateRequested)
            {
                await RunUpdateFlow();
                state.IsUpdateRequested = false;
            }
            await Wait.NextFrame();
        }
    }

    // One failed chest must not stop all later ones from opening.
    private static async Task RunUpdateFlow()
    {
        try
        {
            await InitiateFlow(new AppUpdateFlow());
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private static bool IsRefused(bool checkSingle)
    {
        if (AllowFlowInitiate(checkSingle))
            return false;
        Log.Warning("Another flow already initiated");
        return true;
    }

    private static RunningFlow Enter(IFlowHandlerBase runner)
    {
        Current.RunningFlows.Push(runner);
        return new RunningFlow(Current.RunningFlows);
    }

    private readonly struct RunningFlow(Stack<IFlowHandlerBase> stack) : IDisposable
    {
        public void Dispose() => stack.Pop();
    }

    private sealed class State
    {
        public Stack<IFlowHandlerBase> RunningFlows { get; } = [];
        public bool IsUpdateRequested { get; set; }
    }
}
