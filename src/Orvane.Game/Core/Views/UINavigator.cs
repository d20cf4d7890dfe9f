/*
 * Turns an address into a cached template, spawns a pooled copy of it under the popup container,
 * and hands the initialised popup to the caller. Each open popup has an entry in activePopups that
 * holds its background, and Close uses that entry to return both to their pools. A popup closes
 * through the callback set here, so PopupView.Close tells its listener first and then comes back
 * to this class.
 */
namespace Orvane.Game.Core.Views;

/// <summary>Opens popups by address. Any number may be open at once, and the latest lies on top.</summary>
public sealed class UINavigator : Component, IScreenOpener
{
    private const string BackgroundKey = "ui/kit/popup_background";

    [Authored]
    private SceneObject popupContainer = null!;

    private readonly Dictionary<string, PopupView> prefabCache = [];
    private readonly Dictionary<PopupView, PopupEntry> activePopups = [];
    /// <summary>
    /// Object ids that have had their injection; a pooled instance that comes back is not injected
    /// again.
    /// </summary>
    private readonly HashSet<int> injectedInstances = [];
    private PopupBackground? backgroundPrefab;

    /// <summary>The popup, to be filled by the caller; none, and an error in the log, if its template is missing.</summary>
    public PopupView? Open(string key, bool withBackground = true) => Open<PopupView>(key, withBackground);

    /// <inheritdoc cref="Open"/>
    public T? Open<T>(string key, bool withBackground = true)
        where T : PopupView
    {
        if (LoadPrefab<T>(key) is not { } prefab)
            return null;

        // Spawned before the popup, since each spawn moves to the last place and the sheet must
        // lie beneath.
        var background = withBackground && LoadBackground() is { } sheet ? SpawnOnTop(sheet) : null;
        // The type argument is explicit so that the popup comes from the same
        // ObjectPoolUtility<PopupView> that Close gives it back to.
        var popup = SpawnOnTop<PopupView>(prefab);
        if (injectedInstances.Add(popup.Object.Id))
            Injector.InjectInto(popup);
        // The entry and the callback are in place before Initialize, so a popup that closes itself
        // there is found and removed.
        activePopups[popup] = new PopupEntry(background);
        popup.SetCloseCallback(() => Close(popup));
        popup.Initialize();
        return (T)popup;
    }

    /// <summary>Whether a popup of that kind is open.</summary>
    public bool IsOpen<T>()
        where T : PopupView
    {
        // Derived kinds count too, so asking for PopupView is true while anything is open.
        foreach (var popup in activePopups.Keys)
        {
            if (popup is T)
                return true;
        }
        return false;
    }

    void IScreenOpener.OpenScreen(string address, bool withBackground) => Open(address, withBackground);

    protected override void OnCreate()
    {
        GameContext.Set(this);
        Runtime.Current.Provide<IScreenOpener>(this);
    }

    private static SceneObject? LoadTemplate(string key, string kind)
    {
        // A template that is not found and one that throws ContentException end in the same error,
        // the first without an exception; other exceptions pass through.
        ContentException? failure = null;
        try
        {
            if (Content.FindTemplate(key) is { } template)
                return template;
        }
        catch (ContentException exception)
        {
            failure = exception;
        }
        Log.Error($"[UINavigator] Failed to load {kind}: {key}", failure);
        return null;
    }

    private T? LoadPrefab<T>(string key)
        where T : PopupView
    {
        // The cache is by address alone, so a later request must name a type that the cached
        // component has, or this cast throws.
        if (prefabCache.TryGetValue(key, out var cached))
            return (T)cached;
        if (LoadTemplate(key, "prefab") is not { } template)
            return null;
        if (template.Find<T>() is { } prefab)
            return (T)(prefabCache[key] = prefab);

        var missing = typeof(T) == typeof(PopupView) ? "PopupView component" : $"component {typeof(T).Name}";
        Log.Error($"[UINavigator] Prefab '{key}' does not have {missing}");
        return null;
    }

    private PopupBackground? LoadBackground()
    {
        // Only a background that was found is kept; after a failure the popup opens without one,
        // and the next opening tries again.
        if (backgroundPrefab is null && LoadTemplate(BackgroundKey, "background prefab") is { } template)
        {
            backgroundPrefab = template.Find<PopupBackground>();
            if (backgroundPrefab is null)
                Log.Error("[UINavigator] Background prefab does not have PopupBackground component");
        }
        return backgroundPrefab;
    }

    private T SpawnOnTop<T>(T prefab)
        where T : Component
    {
        var instance = ObjectPoolUtility<T>.Spawn(prefab, popupContainer);
        instance.Object.Find<UiRect>()?.ResetPlacement();
        instance.Object.MoveToLast();
        return instance;
    }

    private void Close(PopupView popup)
    {
        // Removing the entry is also the test for a second close: if the listener closes the popup
        // itself, the outer call finds nothing here and despawns nothing twice.
        if (!activePopups.Remove(popup, out var entry))
            return;
        // Runs before the instance returns to the pool, as PopupView.Cleanup drops the listener
        // that its next user must not inherit.
        Log.Guard(popup.Cleanup);
        ObjectPoolUtility<PopupView>.Despawn(popup);
        if (entry.BackgroundInstance is { } background)
            ObjectPoolUtility<PopupBackground>.Despawn(background);
    }

    /// <summary>An open popup's own dimming background, if it was opened with one.</summary>
    private readonly record struct PopupEntry(PopupBackground? BackgroundInstance);
}
