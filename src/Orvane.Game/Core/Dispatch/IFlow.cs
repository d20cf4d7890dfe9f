namespace Orvane.Game.Core.Dispatch;

/// <summary>A small value that asks for something that takes time, such as a cinematic or a dialogue.</summary>
public interface IFlow;

/// <summary>A flow whose runner gives a result.</summary>
public interface IFlow<TResult> : IFlow;

/// <summary>Any runner of a flow.</summary>
public interface IFlowHandlerBase;

/// <summary>
/// Runs one kind of flow. It is found by this interface, made once, and injected at every use; two flows that overlap
/// share it.
/// </summary>
public interface IFlowRunner<in T> : IFlowHandlerBase
    where T : IFlow
{
    Task Execute(T flow);
}

/// <inheritdoc cref="IFlowRunner{T}"/>
public interface IFlowRunner<in T, TResult> : IFlowHandlerBase
    where T : IFlow<TResult>
{
    Task<TResult> Execute(T flow);
}
