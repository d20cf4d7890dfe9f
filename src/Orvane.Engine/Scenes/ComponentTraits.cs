using System.Collections.Concurrent;
using System.Reflection;

namespace Orvane.Engine.Scenes;

/// <summary>Lower orders start, update and late-update first. The default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order => order;
}

/// <summary>The component needs another on its object, which is added first where it is missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type component) : Attribute
{
    public Type Component => component;
}

/// <summary>What the loop needs to know of a component class, so that one without a per-frame step costs nothing.</summary>
internal sealed class ComponentTraits(Type type)
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    public int Order { get; } = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;
    public Type[] Required { get; } = [.. type.GetCustomAttributes<RequiresAttribute>().Select(a => a.Component)];
    public bool HasStart { get; } = Overrides(type, "OnStart");
    public bool HasUpdate { get; } = Overrides(type, "OnUpdate");
    public bool HasLateUpdate { get; } = Overrides(type, "OnLateUpdate");

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, static key => new ComponentTraits(key));

    private static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
        != typeof(Component);
}
