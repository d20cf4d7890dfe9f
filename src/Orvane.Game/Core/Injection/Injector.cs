using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Game.Core.Injection;

/// <summary>Fills <see cref="InjectAttribute"/> fields. One that cannot be filled is logged and left as it was.</summary>
public static class Injector
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByClass = new();

    public static void InjectInto(object? target)
    {
        if (target is null)
            return;
        foreach (var field in FieldsOf(target.GetType()))
            Inject(target, field);
    }

    /// <summary>Injects every component of an object and of its descendants, active or not.</summary>
    public static void InjectTree(SceneObject root) => root.FindAllBelow<Component>().ForEach(InjectInto);

    /// <summary>Injects every component of the scene, active or not.</summary>
    public static void InjectScene() => Scene.FindAll<Component>().ForEach(InjectInto);

    // Reflection leaves out the private fields of base classes, so each class of the chain is asked for its own.
    private static FieldInfo[] FieldsOf(Type type) =>
        FieldsByClass.GetOrAdd(
            type,
            static key =>
                [
                    .. key.BaseType is { } parent ? FieldsOf(parent) : [],
                    .. key.GetFields(OwnFields).Where(field => field.IsDefined(typeof(InjectAttribute))),
                ]
        );

    private static void Inject(object target, FieldInfo field)
    {
        var dependency = field.FieldType;
        try
        {
            if (Resolve(dependency) is { } value)
                field.SetValue(target, value);
            else
                Log.Error($"[DI] Can't resolve {dependency.Name} for {target.GetType().Name}");
        }
        catch (Exception exception)
        {
            Log.Error($"[DI] Failed to inject {dependency.Name} into {target.GetType().Name}: {exception.Message}");
        }
    }

    private static object? Resolve(Type dependency) =>
        dependency.IsSubclassOf(typeof(WorldResource))
            ? EntityWorld.Default.Resource(dependency)
            : GameContext.Get(dependency);
}
