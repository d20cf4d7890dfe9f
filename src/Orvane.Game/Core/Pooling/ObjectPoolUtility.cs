namespace Orvane.Game.Core.Pooling;

/// <summary>The pools, for users that hold no <see cref="ObjectPool{T}"/> of their own.</summary>
public static class ObjectPoolUtility<T>
    where T : Component
{
    private static readonly ObjectPool<T> Pool = new();

    public static T Spawn(T prefab, SceneObject? parent = null) => Spawn(prefab, Vector3.Zero, parent);

    public static T Spawn(T prefab, Vector3 position, SceneObject? parent = null) =>
        GetPool(prefab).Spawn(prefab, position, parent);

    public static T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        GetPool(prefab).Spawn(prefab, position, rotation, parent);

    public static void Despawn(T obj) => Pool.Despawn(obj);

    /// <summary>A pool for the template. Pool objects hold no state, so one serves them all.</summary>
    public static ObjectPool<T> GetPool(T prefab) => Pool;
}
