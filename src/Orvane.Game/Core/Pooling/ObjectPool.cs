namespace Orvane.Game.Core.Pooling;

/// <summary>Reuses instances instead of destroying them. All pools hand out the same instances of a template.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    public T Spawn(T prefab, Vector3 position, SceneObject? parent = null) =>
        Spawn(prefab, position, Quaternion.Identity, parent);

    /// <summary>An active instance, placed in the world or, for a widget, against its anchors.</summary>
    public T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        SharedPool<T>.Of(prefab).Spawn(prefab, position, rotation, parent);

    /// <summary>Deactivates the instance and parks it for the next spawn.</summary>
    public void Despawn(T obj) => SharedPool<T>.Of(obj).Despawn(obj);
}
