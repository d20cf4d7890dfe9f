namespace Orvane.Game.Core.Dispatch;

/// <summary>A way to start one kind of flow, and only while no other flow runs.</summary>
public sealed class FlowContext<TFlow>(Func<TFlow, bool, Task> initiateFlowInternal)
    where TFlow : IFlow
{
    public Task InitiateFlow(TFlow flow) => initiateFlowInternal(flow, true);
}
