namespace Orvane.Game.Core.Views;

/// <summary>
/// Keeps one child view for each item of a sequence. Chain <see cref="BindTo"/> and any options, then
/// <see cref="Setup(Action{TView, TData})"/>, which starts it. This half is the configuration.
/// </summary>
public sealed partial class ViewContainer<TView, TData>(SceneObject container, TView prefab)
    where TView : Component
{
    private Lifetime? lifetime;
    private Lifetime? reactionLifetime;
    private Func<IEnumerable<TData>?>? source;
    private Action? trigger;
    private Action<TView, TData, int>? setup;
    private Action<TView>? cleanup;
    private Func<TData, TData, bool> areEqual = static (a, b) => ReferenceEquals(a, b);
    private bool usePooling = true;

    /// <summary>Says where the items come from, and when the list ends. A list that has started is rebuilt at once.</summary>
    public ViewContainer<TView, TData> BindTo(Lifetime owner, Func<IEnumerable<TData>?> items)
    {
        (lifetime, source, trigger) = (owner, items, null);
        owner.OnEnd(Clear);
        if (reactionLifetime is not null)
            Restart();
        return this;
    }

    /// <summary>Looks at the items again only when something that the trigger reads has changed.</summary>
    public ViewContainer<TView, TData> WatchFor<TTrigger>(Func<TTrigger> read)
    {
        trigger = () => read();
        return this;
    }

    public ViewContainer<TView, TData> Setup(Action<TView, TData> action) =>
        Setup((view, item, _) => action(view, item));

    public ViewContainer<TView, TData> Setup(Action<TView, TData, int> action)
    {
        setup = action;
        if (lifetime is not null && reactionLifetime is null)
            Start(lifetime);
        return this;
    }

    /// <summary>Says what to do with a view before it is removed.</summary>
    public ViewContainer<TView, TData> OnCleanup(Action<TView> action)
    {
        cleanup = action;
        return this;
    }

    /// <summary>Without this, items are compared by reference, so values always count as changed.</summary>
    public ViewContainer<TView, TData> WithEqualityCheck(Func<TData, TData, bool> check)
    {
        areEqual = check;
        return this;
    }

    public ViewContainer<TView, TData> WithoutPooling()
    {
        usePooling = false;
        return this;
    }

    private void Start(Lifetime owner)
    {
        var helper = container.Add<ViewContainerHelper>();
        helper.OnEnabled += ForceRebuild;
        Restart();
        owner.OnEnd(() =>
        {
            helper.OnEnabled -= ForceRebuild;
            reactionLifetime?.End();
        });
    }

    private void Restart()
    {
        reactionLifetime?.End();
        reactionLifetime = lifetime!.Nested();
        built = null;
        Reaction.Start(reactionLifetime, Refresh);
    }
}
