namespace Orvane.Game.Core.Pooling;

/// <summary>Reuses instances instead of destroying them. All pools hand out the same instances of a template.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private const string DespawnedName = "Pool";

    private static Dictionary<int, SharedPool> SharedPools => PerRun<Dictionary<int, SharedPool>>.Value;

    public T Spawn(T prefab, Vector3 position, SceneObject? parent = null) =>
        Spawn(prefab, position, Quaternion.Identity, parent);

    /// <summary>An active instance, placed in the world or, for a widget, against its anchors.</summary>
    public T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        PoolOf(prefab, prefab.Object.Name).Spawn(prefab, position, rotation, parent);

    /// <summary>Deactivates the instance and parks it for the next spawn.</summary>
    public void Despawn(T obj) => PoolOf(obj, DespawnedName).Despawn(obj);

    private static SharedPool PoolOf(T member, string baseName)
    {
        var key = PoolInstance.KeyOf(member);
        return SharedPools.TryGetValue(key, out var pool) ? pool : SharedPools[key] = new SharedPool(baseName);
    }

    /// <summary>The instances of one template, those handed out and those parked.</summary>
    public sealed class SharedPool(string baseName)
    {
        public List<T> Active { get; } = [];
        public List<T> Inactive { get; } = [];

        /// <summary>The parent of instances parked by a spawn that was given none.</summary>
        public SceneObject? Container { get; private set; }

        /// <summary>The template's name, or "Pool" for a pool first met when an instance came back.</summary>
        public string BaseName => baseName;

        public T Spawn(T prefab, Vector3 position, Quaternion rotation, SceneObject? parent)
        {
            parent ??= Container = Container.Exists() ? Container : new SceneObject();
            var instance = TakeParked() ?? Create(prefab, position, rotation, parent);
            instance.Object.SetParent(parent);
            Place(instance, position, rotation);
            instance.Object.Active = true;
            Active.Add(instance);
            return instance;
        }

        public void Despawn(T instance)
        {
            instance.Object.Active = false;
            Active.Remove(instance);

            // Parked twice, it would later be handed to two users at once.
            if (!Inactive.Contains(instance))
                Inactive.Add(instance);
            if (Container.Exists())
                instance.Object.SetParent(Container);
        }

        private static T Create(T prefab, Vector3 position, Quaternion rotation, SceneObject parent)
        {
            var instance = prefab.Object.Find<UiRect>() is null
                ? Scene.Instantiate(prefab, parent, position, rotation)
                : Scene.Instantiate(prefab, parent);
            var marker = instance.Object.Find<PoolInstance>() ?? instance.Object.Add<PoolInstance>();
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
            while (Inactive.Count > 0)
            {
                var instance = Inactive[0];
                Inactive.RemoveAt(0);
                if (instance.Exists())
                    return instance;
            }
            return null;
        }
    }
}
