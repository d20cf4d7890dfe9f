/*
 * Maps each message type to the class that handles it, by reflection over the assemblies loaded
 * when the catalogue is constructed. Scans are cached statically per assembly, so a later
 * catalogue filters the same results by its own contracts. A handler is created on its first
 * lookup, then reused and injected again at every call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Game.Core.Dispatch;

/// <summary>Finds the types that implement some generic contracts, and keeps one instance of each.</summary>
internal sealed class HandlerCatalogue
{
    private static readonly ConcurrentDictionary<Assembly, (Type Handler, Type Contract)[]> Implementations = new();

    private readonly Dictionary<Type, Type> handlerTypes = [];
    private readonly Dictionary<Type, object> instances = [];

    /// <param name="contracts">Open interfaces whose first type argument is the thing handled.</param>
    public HandlerCatalogue(params Type[] contracts)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            foreach (var (handler, contract) in Implementations.GetOrAdd(assembly, Scan))
            {
                // The first handler found for a message stays; a later one is ignored.
                if (contracts.Contains(contract.GetGenericTypeDefinition()))
                    handlerTypes.TryAdd(contract.GenericTypeArguments[0], handler);
            }
        }
    }

    /// <summary>The handler of a command or flow, freshly injected.</summary>
    public object For(Type message)
    {
        if (!handlerTypes.TryGetValue(message, out var type))
            throw new KeyNotFoundException($"Nothing handles {message.Name}.");
        // Keyed by handler class, so one class that handles several messages is a single instance.
        if (!instances.TryGetValue(type, out var handler))
            instances[type] = handler = Activator.CreateInstance(type, nonPublic: true)!;
        Injector.InjectInto(handler);
        return handler;
    }

    private static (Type, Type)[] Scan(Assembly assembly)
    {
        var game = typeof(HandlerCatalogue).Assembly;
        // An assembly does not list itself among its references, so the game's own is let through
        // by the first test.
        if (assembly != game && !assembly.GetReferencedAssemblies().Any(used => used.Name == game.GetName().Name))
            return [];
        try
        {
            return
            [
                .. from type in assembly.GetTypes()
                where !type.IsAbstract && !type.IsGenericTypeDefinition
                from contract in type.GetInterfaces()
                where contract.IsGenericType && contract.Assembly == game
                select (type, contract),
            ];
        }
        catch (ReflectionTypeLoadException)
        {
            return [];
        }
    }
}
