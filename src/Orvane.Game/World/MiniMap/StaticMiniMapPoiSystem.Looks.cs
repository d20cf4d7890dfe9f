/*
 * Chooses sprite, colour, size and priority for points that belong to a spawner or a gate.
 * TryRefreshLook finds out which by asking the component stores, and an entity in neither store
 * keeps the look it has. TakeVersion prevents needless work by comparing the version stored in the
 * point with that of its source. MarkSpawner and MarkGate then write the look, hiding whatever
 * lies beyond unlockedIsland by making it transparent.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.MiniMap;

// How spawners and gates are marked.
public sealed partial class StaticMiniMapPoiSystem
{
    private const int StatPriority = 1;
    private const int ItemPriority = 2;
    private const float StatSize = 0.5f;
    private const float EliteSize = 1.25f;
    private const float BossSize = 1.5f;

    private static readonly Color Invisible = Color.White.WithAlpha(0);

    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    [Inject]
    private ComponentStore<EventSpawnerInactiveTag> inactiveSpawners = null!;

    [Inject]
    private ComponentStore<GateComponent> gates = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    /// <summary>False for an event's spawner, which is never a point: its enemies are.</summary>
    private bool TryRefreshLook(Entity entity, ref PointOfInterestComponent point, bool force)
    {
        if (spawners.Has(entity))
        {
            var spawner = spawners.Get(entity).Spawner;
            if (spawner.Config is { IsEvent: true, EventDef: not null })
            {
                point.Color = Invisible;
                return false;
            }

            if (TakeVersion(ref point, spawner.MinimapVersion, force))
                MarkSpawner(ref point, spawner, inactiveSpawners.Has(entity));
        }

        // The gate is fetched inside the condition, after Has, so that Get runs just for entities
        // that have the component.
        if (
            gates.Has(entity)
            && gates.Get(entity).Gate is var gate
            && TakeVersion(ref point, gate.MinimapVersion, force)
        )
            MarkGate(ref point, gate);

        return true;
    }

    private static bool TakeVersion(ref PointOfInterestComponent point, int version, bool force)
    {
        // With force the look is made again even at an unchanged version. Either way a refresh
        // sets IsDirty, without which MiniMapIcon.Setup would not redraw.
        if (!force && point.SourceVersion == version)
            return false;

        (point.SourceVersion, point.IsDirty) = (version, true);
        return true;
    }

    private void MarkSpawner(ref PointOfInterestComponent point, EnemySpawner spawner, bool isInactive)
    {
        // Hidden unless a branch below decides otherwise, so a living spawner with no reward,
        // gates or elite boss stays unseen.
        point.Color = Invisible;
        if (isInactive || spawner.Config.LocationNumber > unlockedIsland)
            return;

        // An item spawner stays visible while its enemies are dead, as the ring shows when they
        // return. A stat spawner is hidden until one is alive again.
        if (spawner.HasItemReward)
        {
            Mark(ref point, spawner.MinimapSprite, spawner.MinimapColor, size: 1);
            (point.Priority, point.RemainingCooldownPercent) = (ItemPriority, RemainingCooldown(spawner));
        }
        else if (spawner.HasStatReward)
        {
            Mark(
                ref point,
                spawner.MinimapSprite,
                spawner.MinimapColor.WithAlpha(spawner.AnyoneAlive ? 1 : 0),
                StatSize
            );
            point.Priority = StatPriority;
        }

        // These marks replace sprite, colour and size but leave priority and cooldown alone. An
        // item spawner shown as a boss therefore keeps priority 2 and its ring. The boss mark
        // comes first and needs nobody alive; the elite one does.
        if (!spawner.HasBeenClearedOnce && spawner.Config.Gates.Count > 0)
            Mark(ref point, icons.MinimapStyle.Boss, Color.White, BossSize);
        else if (spawner.Config.IsEliteBoss && spawner.AnyoneAlive)
            Mark(ref point, icons.MinimapStyle.EliteBoss, Color.White, EliteSize);
    }

    private void MarkGate(ref PointOfInterestComponent point, Gate gate)
    {
        var sprite = gate.IsUnlocked ? icons.MinimapStyle.OpenedGate : icons.MinimapStyle.ClosedGate;
        // A gate shows once the island before its destination is unlocked: one leading to 5 is
        // hidden while unlockedIsland is 3 and appears at 4.
        Mark(ref point, sprite, gate.NextLocationNumber - 1 > unlockedIsland ? Invisible : Color.White, size: 1);
    }

    private static void Mark(ref PointOfInterestComponent point, Sprite? sprite, Color color, float size) =>
        (point.Sprite, point.Color, point.Size) = (sprite, color, size);

    private static float RemainingCooldown(EnemySpawner spawner)
    {
        var length = spawner.IsBigCooldownActive ? spawner.BigCooldownSeconds : spawner.BaseCooldown;
        // The share still to wait: 15 s left of 60 gives 0.25. It is 0, meaning no ring, while
        // anyone lives, and also for a length of zero or less, which must not be divided by.
        return spawner.AnyoneAlive || length <= 0 ? 0 : Scalar.Clamp01(spawner.Cooldown / length);
    }
}
