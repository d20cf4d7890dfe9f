namespace Orvane.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Adds a component. On an active object its creation and enable steps run before this returns.</summary>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        var first = components.Count;
        Attach(component);
        for (var i = first; i < components.Count; i++)
            components[i].Wake();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>; an error when there is none.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Looks on this object, then on its ancestors.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Looks on this object, then on its descendants, active or not.</summary>
    public T? FindBelow<T>()
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindBelow<T>();
        return found;
    }

    /// <summary>Every match on this object and its descendants, active or not, parents first.</summary>
    public List<T> FindAllBelow<T>()
        where T : class => [.. SelfAndDescendants().SelectMany(member => member.components).OfType<T>()];

    /// <summary>Attaches a component, after any that it requires, without running a step.</summary>
    internal void Attach(Component component)
    {
        foreach (var required in component.Traits.Required)
        {
            if (!components.Exists(required.IsInstanceOfType))
                Attach((Component)Activator.CreateInstance(required)!);
        }
        AttachAlone(component);
    }

    internal void AttachAlone(Component component)
    {
        component.Object = this;
        components.Add(component);
    }
}
