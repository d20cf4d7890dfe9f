namespace Orvane.Game.Core.Dispatch;

/// <summary>A small value that asks for a change of state, carried out at once by its handler.</summary>
public interface ICommand;

/// <summary>A command whose handler gives a result.</summary>
public interface ICommand<TResult> : ICommand;

/// <summary>Carries out one kind of command. It is found by this interface, made once, and injected at every use.</summary>
public interface ICommandHandler<in T>
    where T : ICommand
{
    void Execute(T command);
}

/// <inheritdoc cref="ICommandHandler{T}"/>
public interface ICommandHandler<in T, out TResult>
    where T : ICommand<TResult>
{
    TResult Execute(T command);
}
