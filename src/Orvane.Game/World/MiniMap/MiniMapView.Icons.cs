/*
 * Keeps one marker on the map for each point of the two point systems. Static markers are matched
 * to points by their place in the list, dynamic ones by entity, with spare dynamic markers waiting
 * in a pool. Each update compares the system's version with the last one seen and lays the markers
 * out again if they differ. After that, static markers refresh their look if dirty, and dynamic
 * ones just move.
 */
namespace Orvane.Game.World.MiniMap;

// The markers. They are laid out only when a list changes, and switched off rather than destroyed.
public sealed partial class MiniMapView
{
    private const int DynamicPoolInitialCapacity = 32;
    private const int DynamicPriority = 3;

    [Authored]
    private MiniMapIcon iconTemplate = null!;

    [Authored]
    private SceneObject staticIconsContainer = null!;

    [Authored]
    private SceneObject dynamicIconsContainer = null!;

    [Inject]
    private StaticMiniMapPoiSystem poiSystem = null!;

    [Inject]
    private DynamicMinimapPoiSystem dynamicPoiSystem = null!;

    private readonly List<MiniMapIcon> iconsCache = [];
    private readonly Stack<MiniMapIcon> dynamicIconsPool = new(DynamicPoolInitialCapacity);
    private readonly Dictionary<Entity, MiniMapIcon> activeDynamicIcons = new(DynamicPoolInitialCapacity);
    private int lastStaticPoiVersion = -1;
    /// <summary>
    /// Version starts at 0 and only rises, so -1 makes the first update sync.
    /// </summary>
    private int lastDynamicPoiVersion = -1;

    private void UpdateStaticIcons()
    {
        // While the panel shrinks, far points are still in view.
        if (IsZoomed || !zoomAnimation.IsPlaying)
            poiSystem.IncludeOnlyNearPlayer = !IsZoomed;

        var points = poiSystem.PointsOfInterest;
        // This must precede the loop, which indexes iconsCache by the points' count. It relies on
        // the version changing whenever the list grows.
        if (lastStaticPoiVersion != poiSystem.PointsOfInterestVersion)
            LayOutStaticIcons(points);

        for (var i = 0; i < points.Count; i++)
            iconsCache[i].Setup(points[i].Component);
    }

    private void LayOutStaticIcons(List<PointOfInterest> points)
    {
        lastStaticPoiVersion = poiSystem.PointsOfInterestVersion;
        while (iconsCache.Count < points.Count)
            iconsCache.Add(MakeIcon(staticIconsContainer));

        // Show also gives each icon its PointOfInterest, which the sort by priority below reads.
        for (var i = 0; i < points.Count; i++)
            Show(iconsCache[i], points[i].Component);

        for (var i = points.Count; i < iconsCache.Count; i++)
            iconsCache[i].Object.Active = false;

        // Each icon in turn is put at the bottom and pushes the earlier ones up. With priorities
        // 2, 1 and 0, the 0 goes last and ends beneath the others, and the 2 ends on top.
        foreach (var icon in iconsCache.Take(points.Count).OrderByDescending(icon => icon.PointOfInterest.Priority))
            icon.Object.SiblingIndex = 0;
    }

    private void FillDynamicPool()
    {
        while (dynamicIconsPool.Count < DynamicPoolInitialCapacity)
            dynamicIconsPool.Push(MakeIcon(dynamicIconsContainer));
    }

    private void UpdateDynamicIcons()
    {
        var points = dynamicPoiSystem.ActivePois;
        if (lastDynamicPoiVersion != dynamicPoiSystem.Version)
            SyncDynamicIcons(points);

        // The lookup cannot miss as long as each added or removed point raises the version, since
        // the sync leaves both dictionaries with the same keys.
        foreach (var (entity, icon) in activeDynamicIcons)
            icon.Rect.Position = ConvertWorldToMapPosition(points[entity].WorldPosition);
    }

    private void SyncDynamicIcons(Dictionary<Entity, DynamicPoiData> points)
    {
        lastDynamicPoiVersion = dynamicPoiSystem.Version;
        foreach (var (entity, icon) in activeDynamicIcons)
        {
            if (points.ContainsKey(entity))
                continue;

            icon.Object.Active = false;
            dynamicIconsPool.Push(icon);
            // Removing from a Dictionary while enumerating it is allowed in modern .NET; adding
            // would make the enumeration throw.
            activeDynamicIcons.Remove(entity);
        }

        // Arrivals come after departures, so that icons freed just above can be used again at
        // once.
        foreach (var (entity, data) in points)
        {
            if (activeDynamicIcons.ContainsKey(entity))
                continue;

            // The pool's 32 icons are no limit: when it is empty a new one is made, which joins
            // the pool once its entity is gone.
            var icon = dynamicIconsPool.TryPop(out var free) ? free : MakeIcon(dynamicIconsContainer);
            activeDynamicIcons[entity] = icon;
            Show(
                icon,
                new()
                {
                    WorldPosition = data.WorldPosition,
                    Sprite = data.Sprite,
                    Color = data.Color,
                    Size = data.Size,
                    Priority = DynamicPriority,
                    IsDirty = true,
                }
            );
        }
    }

    /// <summary>
    /// Draws the look whether or not the point is dirty, as a reused icon still wears that of its
    /// previous point.
    /// </summary>
    private void Show(MiniMapIcon icon, in PointOfInterestComponent point)
    {
        icon.Object.Active = true;
        icon.Rect.Position = ConvertWorldToMapPosition(point.WorldPosition);
        icon.ApplyVisuals(point);
    }

    private MiniMapIcon MakeIcon(SceneObject container)
    {
        var icon = Scene.Instantiate(iconTemplate, container);
        icon.Object.Active = false;
        // The icon needs its injected style to draw a cooldown ring, so this has to happen before
        // it is first shown.
        Injector.InjectInto(icon);
        return icon;
    }
}
