namespace Orvane.Game.Core.Pooling;

/// <summary>The pools, for users that hold no <see cref="ObjectPool{T}"/> of their own.</summary>
public static class ObjectPoolUtility<T>
    where T : Component
{
    private static Dictionary<int, ObjectPool<T>> Pools => PerRun<Dictionary<int, ObjectPool<T>>>.Value;

    public static T Spawn(T prefab, SceneObject? parent = null) => Spawn(prefab, Vector3.Zero, parent);

    public static T Spawn(T prefab, Vector3 position, SceneObject? parent = null) =>
        GetPool(prefab).Spawn(prefab, position, parent);

    public static T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        GetPool(prefab).Spawn(prefab, position, rotation, parent);

    public static void Despawn(T obj) => GetPool(obj).Despawn(obj);

    /// <summary>The pool object of a template, made on first use. All of them share the same instances.</summary>
    public static ObjectPool<T> GetPool(T prefab)
    {
        var key = PoolInstance.KeyOf(prefab);
        return Pools.TryGetValue(key, out var pool) ? pool : Pools[key] = new ObjectPool<T>();
    }
}
