/*
 * Finds a flow's runner by the flow's type and casts it to the typed contract; overlapping flows
 * of one type get the same runner, injected again at each call.
 */
namespace Orvane.Game.Core.Dispatch;

/// <summary>Hands out the runner of each flow.</summary>
public sealed class FlowFactory
{
    private readonly HandlerCatalogue runners = new(typeof(IFlowRunner<>), typeof(IFlowRunner<,>));

    public IFlowRunner<TFlow> Create<TFlow>()
        where TFlow : IFlow => (IFlowRunner<TFlow>)runners.For(typeof(TFlow));

    public IFlowRunner<TFlow, TResult> Create<TFlow, TResult>()
        where TFlow : IFlow<TResult> => (IFlowRunner<TFlow, TResult>)runners.For(typeof(TFlow));
}
