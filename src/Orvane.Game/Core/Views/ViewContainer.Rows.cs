namespace Orvane.Game.Core.Views;

public sealed partial class ViewContainer<TView, TData>
{
    private readonly List<TView> active = [];

    // The items that the rows show; none when the rows must be built anew whatever the items are.
    private List<TData>? built;

    /// <summary>The views, in item order.</summary>
    public IReadOnlyList<TView> Active => active;

    /// <summary>Builds all rows anew, at once if the list is shown.</summary>
    public void ForceRebuild()
    {
        built = null;
        Refresh();
    }

    /// <summary>Removes every view, until the items are next looked at.</summary>
    public void Clear()
    {
        using var untracked = Tracking.Untracked();
        built = null;
        foreach (var view in active)
            Remove(view);
        active.Clear();
    }

    private void Refresh()
    {
        // Read even while hidden, so that the reaction keeps its dependencies.
        var items = ReadItems();
        if (!container.IsActiveInTree)
            built = null;
        else if (built?.Count != items.Count || !built.Zip(items, areEqual).All(isSame => isSame))
            Rebuild(items);
    }

    private List<TData> ReadItems()
    {
        if (trigger is null)
            return [.. source?.Invoke() ?? []];
        trigger();
        using var untracked = Tracking.Untracked();
        return [.. source?.Invoke() ?? []];
    }

    private void Rebuild(List<TData> items)
    {
        using var untracked = Tracking.Untracked();
        Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var view = usePooling
                ? ObjectPoolUtility<TView>.Spawn(prefab, container)
                : Scene.Instantiate(prefab, container);

            // Listed before its set-up, so that a row whose set-up throws is still removed with the others.
            active.Add(view);
            view.Object.SiblingIndex = i;
            Injector.InjectInto(view);
            setup?.Invoke(view, items[i], i);
        }
        built = items;
    }

    private void Remove(TView view)
    {
        if (!view.Exists())
            return;
        cleanup?.Invoke(view);
        (view as View)?.Cleanup();
        (view as BaseView)?.Cleanup();
        if (usePooling)
            ObjectPoolUtility<TView>.Despawn(view);
        else
            view.Object.Destroy();
    }
}
