using Orvane.Game.Player;

namespace Orvane.Game.World.Widgets;

/// <summary>
/// Pins interface widgets over objects of the world, and pools those widgets. Late in each frame it also keeps them
/// readable: the health bars stand clear of each other and of the HUD's buttons, and the floating texts of the fight
/// find room between them. Markers of places, such as a spawner's dial, lie in a layer beneath the bars and numbers,
/// whatever order they were made in, and fade where the hero stands behind them, and their words fade under a bar; the texts of the fight and the icons
/// beside the bars keep off the hero's body, so that nothing of this canvas hides the hero or its bar.
/// </summary>
[ExecutionOrder(100)]
public sealed class DynamicWorldCanvas : Component
{
    // How see-through a marker is over the hero, and how fast it fades either way, in alpha a second.
    private const float AlphaOverHero = 0.15f;
    private const float FadeSpeed = 6;

    [Authored]
    private Camera mainCamera = null!;

    /// <summary>The bottom layer, for markers of places.</summary>
    [Authored]
    private SceneObject beneath = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    private readonly List<Marker> markers = [];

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

    /// <summary>A new marker in the bottom layer that follows the anchor until <see cref="Unpin"/>.</summary>
    public T CreatePinnedBeneath<T>(T template, Transform anchor)
        where T : Component
    {
        var widget = ObjectPoolUtility<T>.Spawn(template, beneath);
        instances.Add(widget);
        AddTarget(anchor, widget.Object.Get<UiRect>());
        var fader = widget.Object.Find<Fader>() ?? widget.Object.Add<Fader>();
        fader.Blocks = false;
        markers.Add(new Marker(fader, widget.Object.Find<HidesUnderHud>(), widget.Object.FindAllBelow<Label>()));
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
        // A pooled marker comes back whole.
        if (instance.Object.Find<Fader>() is { } fader && markers.Find(marker => marker.Fader == fader) is { } parked)
        {
            markers.Remove(parked);
            fader.Alpha = 1;
            parked.Words.ForEach(static label => label.Alpha = 1);
        }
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

    /// <summary>
    /// Whether a part of a pinned widget hangs over something that stands at or past the edge of the window, as a
    /// creature that walks out of the picture does: the edge cuts the thing, and its widget goes with it.
    /// </summary>
    public bool StandsAtEdge(SceneObject part)
    {
        // When two pins move one element, the later one places it.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (target, uiElement, bar, _) = targets[i];
            if (!target.Exists() || !uiElement.Exists() || !part.IsWithin(uiElement.Object))
                continue;
            var thing = bar?.Unit is { } unit ? HeroOnScreen.Body(mainCamera, unit, unit.Agent.Radius) : Spot(target);
            // A body that reaches the edge is cut by it.
            return thing is not { } box || !new UiBox(Vector2.Zero, Viewport.Size).Grown(-1).Contains(box);
        }
        return false;
    }

    protected override void OnCreate() => GameContext.Set(this);

    protected override void OnLateUpdate()
    {
        targets.RemoveAll(static pin => !pin.Target.Exists() || !pin.UiElement.Exists());
        covers.Clear();
        var live = WorldCover.Live;
        for (var i = 0; i < live.Count; i++)
            live[i].AddBoxes(covers);
        foreach (var (target, uiElement, bar, shy) in targets)
        {
            // On whole pixels, a bar and its text cannot jitter apart.
            uiElement.Transform.Position = Vector3.Round(mainCamera.WorldToScreen(target.Position)) with
            {
                Z = 0,
            };
            if (bar is not null)
                crowd.Add(bar);
            if (shy?.Settle(Viewport.Size, covers) is { } widget)
                widgets.Add(widget);
        }
        var hero = HeroOnScreen.Body(mainCamera, playerModel.Unit);
        crowd.Settle(Viewport.Size, covers, hero);
        // The texts of the fight keep clear of the other widgets as well, such as a spawner's dial.
        covers.AddRange(widgets);
        widgets.Clear();
        labels.Settle(crowd.Taken, covers, WorldLabel.Live, Viewport.Size, hero);
        FadeMarkersOverHero(hero);
        FadeWordsUnderBars();
    }

    // A marker lies beneath the bars, and its words half hidden by one would run into the bar's own: a dial's name
    // under a creature's health reads as neither. They fade while a bar lies over them.
    private void FadeWordsUnderBars()
    {
        var bars = crowd.Taken;
        var step = FadeSpeed * Clock.Delta;
        foreach (var marker in markers)
        {
            var words = marker.Words;
            for (var i = 0; i < words.Count; i++)
            {
                var label = words[i];
                var under =
                    label.IsLive && label.Text.Length > 0 && ScreenBoxes.OverlapsAny(ScreenBoxes.Words(label), bars);
                label.Alpha = Scalar.MoveTowards(label.Alpha, under ? 0 : 1, step);
            }
        }
    }

    private void FadeMarkersOverHero(UiBox? heroBody)
    {
        markers.RemoveAll(static marker => !marker.Fader.Exists());
        var hero = WithBar(heroBody);
        var step = FadeSpeed * Clock.Delta;
        foreach (var marker in markers)
        {
            var node = marker.Fader.Object;
            var over = hero is { } body && node.IsActiveInTree && Overlaps(node, body);
            marker.Level = Scalar.MoveTowards(marker.Level, over ? AlphaOverHero : 1, step);
            // A marker that the HUD's buttons hide this frame stays hidden; the fade goes on beneath.
            marker.Fader.Alpha = marker.Shy is { IsHidden: true } ? 0 : marker.Level;
        }
    }

    /// <summary>The box on screen that the hero and its bar fill, if the hero is about.</summary>
    private UiBox? WithBar(UiBox? body) =>
        body is { } box && playerModel.Unit.HealthBar is { } bar && bar.Exists()
            ? Union(box, bar.Rect.ScreenBounds)
            : body;

    // Walked by hand, as it runs for every marker in every frame: nothing is gathered on the way.
    private static bool Overlaps(SceneObject node, UiBox body)
    {
        if (!node.IsActiveInTree)
            return false;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Visual part && !Drawn(part).Intersect(body).IsEmpty)
                return true;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (Overlaps(children[i], body))
                return true;
        }
        return false;
    }

    // A name's rectangle is far wider than its words: a hero beside the name is not behind it.
    private static UiBox Drawn(Visual part) => part is Label label ? ScreenBoxes.Words(label) : part.Rect.ScreenBounds;

    private static UiBox Union(UiBox one, UiBox other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    // Where a pinned point shows; nowhere while it lies behind the camera.
    private UiBox? Spot(Transform target)
    {
        var at = mainCamera.WorldToScreen(target.Position);
        return at.Z > 0 ? new UiBox(at.XY, at.XY) : null;
    }

    /// <summary>A marker of a place, with how far it has faded for the hero standing behind it, and its words.</summary>
    private sealed class Marker(Fader fader, HidesUnderHud? shy, List<Label> words)
    {
        public Fader Fader => fader;
        public HidesUnderHud? Shy => shy;
        public List<Label> Words => words;
        public float Level { get; set; } = 1;
    }

    private readonly record struct CanvasTarget(Transform Target, UiRect UiElement, HealthBar? Bar, HidesUnderHud? Shy);
}
