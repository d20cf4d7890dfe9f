using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Game.Core.Injection;

/// <summary>Fills <see cref="InjectAttribute"/> fields. One that cannot be filled is logged and left as it was.</summary>
public static class Injector
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // A whole scene is injected in one pass, whose caches are sized for it.
    private const int SceneStores = 64;
    private const int SceneServices = 64;

    // A class's fields never change, so they are read once for the whole run rather than once per pass.
    private static readonly ConcurrentDictionary<Type, InjectionInfo[]> InfosByClass = new();

    public static void InjectInto(object? target)
    {
        if (target is not null)
            new Pass().InjectInto(target);
    }

    /// <summary>Injects every component of an object and of its descendants, active or not, in one pass.</summary>
    public static void InjectTree(SceneObject root) => InjectAll(root.FindAllBelow<Component>());

    /// <summary>Injects every component of the scene, active or not, in one pass.</summary>
    public static void InjectScene() => InjectAll(Scene.FindAll<Component>());

    private static void InjectAll(List<Component> components)
    {
        var pass = new Pass(SceneStores, SceneServices);
        components.ForEach(pass.InjectInto);
    }

    // Reflection leaves out the private fields of base classes, so each class of the chain is asked for its own.
    private static InjectionInfo[] InfosOf(Type type) =>
        InfosByClass.GetOrAdd(
            type,
            static key =>
                [
                    .. key.BaseType is { } parent ? InfosOf(parent) : [],
                    .. key.GetFields(OwnFields)
                        .Where(field => field.IsDefined(typeof(InjectAttribute)))
                        .Select(InjectionInfo.For),
                ]
        );

    /// <summary>One field to fill, and where its value comes from.</summary>
    /// <param name="IsStash">The field holds a store or queue of the entity world rather than a registered service.</param>
    /// <param name="ResolverMethod">The registry lookup of an ordinary field; none for the world's stores.</param>
    public sealed record InjectionInfo(
        FieldInfo Field,
        Type DependencyType,
        bool IsStash,
        Func<Type, object?>? ResolverMethod
    )
    {
        public static InjectionInfo For(FieldInfo field)
        {
            var isStash = field.FieldType.IsSubclassOf(typeof(WorldResource));
            return new InjectionInfo(field, field.FieldType, isStash, isStash ? null : GameContext.Get);
        }
    }

    /// <summary>What one injection learns from the registry and the world, kept while it lasts.</summary>
    private sealed class Pass(int stores = 4, int services = 4)
    {
        private readonly Dictionary<Type, object> storesByType = new(stores);
        private readonly Dictionary<Type, object?> servicesByType = new(services);

        public void InjectInto(object target)
        {
            foreach (var info in InfosOf(target.GetType()))
                Inject(target, info);
        }

        private void Inject(object target, InjectionInfo info)
        {
            var dependency = info.DependencyType.Name;
            try
            {
                if (Resolve(info) is { } value)
                    info.Field.SetValue(target, value);
                else
                    Log.Error($"[DI] Can't resolve {dependency} for {target.GetType().Name}");
            }
            catch (Exception exception)
            {
                Log.Error($"[DI] Failed to inject {dependency} into {target.GetType().Name}: {exception.Message}");
            }
        }

        // A lookup that throws is not remembered, so the next field of its type tries again.
        private object? Resolve(InjectionInfo info)
        {
            var type = info.DependencyType;
            if (info.IsStash)
            {
                if (!storesByType.TryGetValue(type, out var store))
                    storesByType[type] = store = EntityWorld.Default.Resource(type);
                return store;
            }
            if (!servicesByType.TryGetValue(type, out var service))
                servicesByType[type] = service = info.ResolverMethod!(type);
            return service;
        }
    }
}
