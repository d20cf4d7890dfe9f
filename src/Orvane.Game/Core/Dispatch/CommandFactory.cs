/*
 * Looks up a command's handler by the command's static type and wraps it in a typed struct,
 * through which App executes the command at once. Both overloads share one catalogue, which is
 * keyed by the command type alone.
 */
namespace Orvane.Game.Core.Dispatch;

/// <summary>Hands out the handler of each command.</summary>
public sealed class CommandFactory
{
    private readonly HandlerCatalogue handlers = new(typeof(ICommandHandler<>), typeof(ICommandHandler<,>));

    public CommandHandlerInfo<TCommand> Create<TCommand>()
        where TCommand : ICommand => new((ICommandHandler<TCommand>)handlers.For(typeof(TCommand)));

    /// <summary>
    /// TResult takes no part in the lookup and is checked only by the cast.
    /// </summary>
    public CommandHandlerInfo<TCommand, TResult> Create<TCommand, TResult>()
        where TCommand : ICommand<TResult> => new((ICommandHandler<TCommand, TResult>)handlers.For(typeof(TCommand)));
}

/// <summary>A command's handler, and the command's name.</summary>
public readonly record struct CommandHandlerInfo<TCommand>(ICommandHandler<TCommand> Handler)
    where TCommand : ICommand
{
    public string Name => typeof(TCommand).Name;
}

/// <inheritdoc cref="CommandHandlerInfo{TCommand}"/>
public readonly record struct CommandHandlerInfo<TCommand, TResult>(ICommandHandler<TCommand, TResult> Handler)
    where TCommand : ICommand<TResult>
{
    public string Name => typeof(TCommand).Name;
}
