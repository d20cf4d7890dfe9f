/*
 * Recycles instances through a first-in, first-out queue, with one pool per template key for each
 * component type. Callers get the pool from Of, with either the template or an instance of it,
 * then call Spawn or Despawn. The PoolInstance marker set at creation leads an instance back to
 * the same pool. Instances in use are not tracked here.
 */
namespace Orvane.Game.Core.Pooling;

/// <summary>The parked instances of one template.</summary>
internal sealed class SharedPool<T>
    where T : Component
{
    private readonly Queue<T> inactive = [];
    private SceneObject? container;

    public static SharedPool<T> Of(T member)
    {
        var pools = PerRun<Dictionary<int, SharedPool<T>>>.Value;
        var key = PoolInstance.KeyOf(member);
        return pools.TryGetValue(key, out var pool) ? pool : pools[key] = new SharedPool<T>();
    }

    public T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        // Made only for a spawn without a parent, and replaced once it has been destroyed.
        parent ??= container = container.Exists() ? container : new SceneObject();
        var instance = TakeParked() ?? Create(prefab, position, rotation, parent);
        instance.Object.SetParent(parent);
        Place(instance, position, rotation);
        // Activated last, so whatever reacts to it finds the parent and position already set.
        instance.Object.Active = true;
        return instance;
    }

    public void Despawn(T instance)
    {
        instance.Object.Active = false;

        // Parked twice, it would later be handed to two users at once.
        if (!inactive.Contains(instance))
            inactive.Enqueue(instance);
        if (container.Exists())
            instance.Object.SetParent(container);
    }

    private static T Create(T prefab, Vector3 position, Quaternion rotation, SceneObject parent)
    {
        var instance = prefab.Object.Find<UiRect>() is null
            ? Scene.Instantiate(prefab, parent, position, rotation)
            : Scene.Instantiate(prefab, parent);
        var marker = instance.Object.Find<PoolInstance>() ?? instance.Object.Add<PoolInstance>();
        // An unmarked template's key is its object id, say 42; the marker makes KeyOf return 42
        // for the instance too.
        marker.SourcePrefabHash = PoolInstance.KeyOf(prefab);
        return instance;
    }

    private static void Place(T instance, Vector3 position, Quaternion rotation)
    {
        if (instance.Object.Find<UiRect>() is { } rect)
            (rect.Position, instance.Transform.LocalRotation) = (position.XY, rotation);
        else
            (instance.Transform.Position, instance.Transform.Rotation) = (position, rotation);
    }

    // An instance parked under its last parent is destroyed along with that parent.
    private T? TakeParked()
    {
        while (inactive.TryDequeue(out var instance))
        {
            if (instance.Exists())
                return instance;
        }
        return null;
    }
}
