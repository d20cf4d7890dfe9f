namespace Orvane.Game.Core.Systems;

/// <summary>Keeps marker components in step with a condition.</summary>
public static class StashExtensions
{
    /// <summary>Gives the entity the component while the condition holds. One that it already has is kept.</summary>
    public static void SetIf<T>(this ComponentStore<T> store, Entity entity, bool condition)
        where T : struct
    {
        if (condition != store.Has(entity))
            store.SetIf(entity, condition, default);
    }

    public static void SetIf<T>(this ComponentStore<T> store, Entity entity, bool condition, in T component)
        where T : struct
    {
        if (condition)
            store.Set(entity, component);
        else
            store.Remove(entity);
    }
}
