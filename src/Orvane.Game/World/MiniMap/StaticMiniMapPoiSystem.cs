/*
 * Each update refreshes the points of the filtered entities through Refresh, then RebuildIfDue
 * decides whether PointsOfInterest must be refilled. Refresh goes first because a rebuild lists
 * just the entities that already have a holder. Reasons to rebuild gather in rebuildRequired,
 * which stays set until a player entity exists to measure from.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Units;

namespace Orvane.Game.World.MiniMap;

/// <summary>Keeps the list of the minimap's fixed points, and rebuilds it only when it may have changed.</summary>
public sealed partial class StaticMiniMapPoiSystem : SystemBase
{
    private const float NearRadius = 90;
    private const float RebuildDistance = 10;
    private const int Capacity = 128;

    [Inject]
    private ComponentStore<PointOfInterestComponent> points = null!;

    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private PlayerModel player = null!;

    private readonly Dictionary<Entity, PointOfInterest> holders = new(Capacity);
    private EntityFilter filter = null!;
    private EntityFilter playerFilter = null!;
    private int lastEntityCount;
    private int unlockedIsland;
    private Vector3 lastPlayerPosition;
    private bool rebuildRequired;

    // Spawners and gates load their state as the scene starts, so at first every look is refreshed.
    private float dirtyTimer = 1;

    /// <summary>
    /// A rebuild clears and refills this same list, so a reader that keeps it sees the new points
    /// and must not be enumerating it across an update.
    /// </summary>
    public List<PointOfInterest> PointsOfInterest { get; } = new(Capacity);

    /// <summary>Rises whenever the list is rebuilt.</summary>
    public int PointsOfInterestVersion { get; private set; }

    public bool IncludeOnlyNearPlayer
    {
        get;
        set
        {
            rebuildRequired |= field != value;
            field = value;
        }
    } = true;

    public override void OnAwake()
    {
        filter = Filter.With<PointOfInterestComponent>().With<PositionComponent>().Build();
        playerFilter = Filter.With<UnitComponent>().With<PositionComponent>().With<PlayerTag>().Build();
    }

    public override void OnUpdate(float deltaTime)
    {
        dirtyTimer -= deltaTime;
        // With updates of 0.25 seconds the timer reads 0.75, 0.5, 0.25, then 0, so the first three
        // are forced; later ones are forced when the island number changes.
        var refreshAll = dirtyTimer > 0 || unlockedIsland != player.LastUnlockedLocation.Number;
        unlockedIsland = player.LastUnlockedLocation.Number;

        var count = 0;
        foreach (var entity in filter)
        {
            Refresh(entity, refreshAll);
            count++;
        }

        rebuildRequired |= count != lastEntityCount;
        lastEntityCount = count;
        if (playerFilter.TryFirst(out var hero))
            RebuildIfDue(positions.Get(hero).Position);
    }

    private void Refresh(Entity entity, bool force)
    {
        ref var point = ref points.Get(entity);
        point.IsDirty = false;
        point.WorldPosition = positions.Get(entity).Position;
        if (!TryRefreshLook(entity, ref point, force))
            return;

        if (!holders.TryGetValue(entity, out var holder))
        {
            holders[entity] = holder = new PointOfInterest(point);
            point.IsDirty = true;
        }

        // Set before the holder takes the component, so that what it takes already refers back to
        // it.
        point.Reference = holder;
        holder.Component = point;
    }

    private void RebuildIfDue(Vector3 centre)
    {
        // Measured from where the last such move was noted, not from the last rebuild. A point 95
        // away at that spot stays unlisted after a walk of 9 towards it, though it is then 86
        // away, unless something else asks for a rebuild.
        if (IncludeOnlyNearPlayer && Vector3.Distance(centre, lastPlayerPosition) > RebuildDistance)
            (lastPlayerPosition, rebuildRequired) = (centre, true);

        if (!rebuildRequired)
            return;

        rebuildRequired = false;
        PointsOfInterest.Clear();
        foreach (var entity in filter)
        {
            var isNear = Vector3.DistanceSquared(positions.Get(entity).Position, centre) <= NearRadius * NearRadius;
            if ((isNear || !IncludeOnlyNearPlayer) && holders.TryGetValue(entity, out var holder))
                PointsOfInterest.Add(holder);
        }

        PointsOfInterestVersion++;
    }
}
