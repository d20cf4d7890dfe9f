namespace Orvane.Game.Core.Views;

/// <summary>For screens that make their rows by hand, where a <see cref="ViewContainer{TView, TData}"/> is too much.</summary>
public static class SpawnedViews
{
    /// <summary>Makes an injected copy of the template and remembers it.</summary>
    public static T Spawn<T>(this List<T> views, T template, SceneObject parent)
        where T : Component
    {
        var view = Scene.Instantiate(template, parent);
        Injector.InjectInto(view);
        views.Add(view);
        return view;
    }

    public static void DestroyAll<T>(this List<T> views)
        where T : Component
    {
        foreach (var view in views)
        {
            // Destruction waits for the end of the frame; the layout must not.
            view.Object.Active = false;
            view.Object.Destroy();
        }
        views.Clear();
    }
}
