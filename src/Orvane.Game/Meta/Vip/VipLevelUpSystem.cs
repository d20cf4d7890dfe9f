/*
 * Follows the level that VipModel computes and turns each rise into feature callbacks, unlock
 * events and analytics. OnAwake takes the level already held as its starting point, so only later
 * gains are announced. OnUpdate then walks lastTrackedLevel towards the model's level, and apart
 * from that opens the islets that the current level allows.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Meta.Vip.Locations;

namespace Orvane.Game.Meta.Vip;

/// <summary>A feature was unlocked by reaching its level.</summary>
public record struct VipFeatureUnlockedEvent(IVipFeature Feature, int Level);

/// <summary>Hands out new VIP levels, one in each frame, and opens the islets that the level allows.</summary>
public sealed class VipLevelUpSystem : SystemBase
{
    [Inject]
    private VipModel vip = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private EventQueue<VipFeatureUnlockedEvent> unlocks = null!;

    [Inject]
    private ComponentStore<VipLocationComponent> locations = null!;

    [Inject]
    private ComponentStore<VipLocationUnlockedComponent> opened = null!;

    private EntityFilter lockedLocations = null!;
    private int lastTrackedLevel;

    public override void OnAwake()
    {
        lastTrackedLevel = vip.Level;
        lockedLocations = Filter.With<VipLocationComponent>().Without<VipLocationUnlockedComponent>().Build();
        // Features held at awake get OnUnlocked here, without a queued event, because the update
        // only handles levels above lastTrackedLevel.
        UnlockMissedFeatures();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (vip.Level > lastTrackedLevel)
        {
            // A jump from level 2 to 5 takes three frames, with the steps 2 to 3, 3 to 4 and 4 to
            // 5.
            lastTrackedLevel++;
            OnVipLevelUp(lastTrackedLevel - 1, lastTrackedLevel);
        }
        if (vip.IsFeatureUnlocked(VipFeatureKeys.VipIsland))
            OpenLocationsUpTo(VipIslandFeature.GetIslandNumber(vip.Level));
    }

    private void UnlockMissedFeatures()
    {
        foreach (var feature in vip.GetAllUnlockedFeatures())
            feature.OnUnlocked(feature.UnlockLevel);
    }

    private void OnVipLevelUp(int fromLevel, int toLevel)
    {
        // The list follows the model's current level, which may be ahead of toLevel, so both
        // checks below ask about toLevel again.
        foreach (var feature in vip.GetAllUnlockedFeatures())
        {
            if (feature.UnlockLevel == toLevel)
            {
                feature.OnUnlocked(toLevel);
                unlocks.Queue(new VipFeatureUnlockedEvent(feature, toLevel));
            }
            if (feature.IsUnlocked(toLevel))
                feature.OnLevelUp(fromLevel, toLevel);
        }
        analytics.Send(new VipLevelUpEvent(toLevel, vip.Experience));
    }

    private void OpenLocationsUpTo(int number)
    {
        foreach (var entity in lockedLocations)
        {
            var location = locations.Get(entity);
            if (location.LocationNumber > number)
                continue;
            location.Door.Active = false;
            // The component takes the entity out of the lockedLocations filter, so later frames
            // pass it by.
            opened.Set(entity);
        }
    }
}
