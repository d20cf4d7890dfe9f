namespace Orvane.Game.World.Widgets;

/// <summary>
/// Pins interface widgets over objects of the world, and pools those widgets. Late in each frame it also keeps them
/// readable: the health bars stand clear of each other and of the HUD's buttons, and the floating texts of the fight
/// find room between them.
/// </summary>
[ExecutionOrder(100)]
public sealed class DynamicWorldCanvas : Component
{
    [Authored]
    private Camera mainCamera = null!;

    private readonly List<CanvasTarget> targets = [];
    private readonly HashSet<Component> instances = [];
    private readonly HealthBarCrowd crowd = new();
    private readonly WorldLabelLayout labels = new();
    private readonly List<UiBox> covers = [];
    private readonly List<UiBox> widgets = [];

    /// <summary>An active instance of the template, under this canvas.</summary>
    public T CreateNew<T>(T template)
        where T : Component
    {
        var instance = ObjectPoolUtility<T>.Spawn(template, Object);
        instances.Add(instance);
        return instance;
    }

    /// <summary>A new widget that follows the anchor until <see cref="Unpin"/>.</summary>
    public T CreatePinned<T>(T template, Transform anchor)
        where T : Component
    {
        var widget = CreateNew(template);
        AddTarget(anchor, widget.Object.Get<UiRect>());
        return widget;
    }

    public void Unpin<T>(T widget, Transform anchor)
        where T : Component
    {
        RemoveTarget(anchor);
        Despawn(widget);
    }

    /// <summary>Parks a widget that this canvas made, and destroys any other.</summary>
    public void Despawn<T>(T instance)
        where T : Component
    {
        if (instances.Remove(instance))
            ObjectPoolUtility<T>.Despawn(instance);
        else
            instance.Object.Destroy();
    }

    public void AddTarget(Transform targetTransform, UiRect uiElement) =>
        targets.Add(
            new CanvasTarget(
                targetTransform,
                uiElement,
                uiElement.Object.Find<HealthBar>(),
                uiElement.Object.Find<HidesUnderHud>()
            )
        );

    public void RemoveTarget(Transform targetTransform)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Target == targetTransform)
                targets.RemoveAt(i);
        }
    }

    public void ClearAll() => targets.Clear();

    protected override void OnCreate() => GameContext.Set(this);

    protected override void OnLateUpdate()
    {
        targets.RemoveAll(static pin => !pin.Target.Exists() || !pin.UiElement.Exists());
        covers.Clear();
        foreach (var cover in WorldCover.Live)
            cover.AddBoxes(covers);
        foreach (var (target, uiElement, bar, shy) in targets)
        {
            // On whole pixels, a bar and its text cannot jitter apart.
            uiElement.Transform.Position = Vector3.Round(mainCamera.WorldToScreen(target.Position)) with
            {
                Z = 0,
            };
            if (bar is not null)
                crowd.Add(bar);
            if (shy?.Settle(covers) is { } widget)
                widgets.Add(widget);
        }
        crowd.Settle(Viewport.Size, covers);
        // The texts of the fight keep clear of the other widgets as well, such as a spawner's dial.
        covers.AddRange(widgets);
        widgets.Clear();
        labels.Settle(crowd.Taken, covers, WorldLabel.Live, Viewport.Size);
    }

    private readonly record struct CanvasTarget(Transform Target, UiRect UiElement, HealthBar? Bar, HidesUnderHud? Shy);
}
