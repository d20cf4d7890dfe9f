namespace Orvane.Game.Core.Injection;

/// <summary>The registry of the run's services, models, configuration assets and scene singletons, by type.</summary>
public static class GameContext
{
    private static Dictionary<Type, object?> Services => PerRun<Registry>.Value;

    /// <summary>Registers the instance under <typeparamref name="T"/> and all its interfaces, replacing earlier ones.</summary>
    public static T Set<T>(T instance)
    {
        Services[typeof(T)] = instance;
        foreach (var contract in typeof(T).GetInterfaces())
            Services[contract] = instance;
        return instance;
    }

    public static T Get<T>() => (T)Get(typeof(T))!;

    public static bool Has<T>() => Services.ContainsKey(typeof(T));

    public static void Clear() => Services.Clear();

    internal static object? Get(Type type) =>
        Services.TryGetValue(type, out var service)
            ? service
            : throw new InvalidOperationException($"[GameContext] No service found for type {type.Name}");

    private sealed class Registry : Dictionary<Type, object?>;
}
