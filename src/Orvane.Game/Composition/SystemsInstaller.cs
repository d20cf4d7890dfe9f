/*
 * Builds the fixed list of per-frame systems and makes each one reachable from the rest of the
 * game. Install runs once through the world, combat, player and meta groups, and RegisterSystem
 * hands each new system to the SystemGroup, to GameContext and to the list that Install returns.
 * Because registration order is run order, moving a line changes which systems see this frame's
 * results and which see the last frame's.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Trackers;
using Orvane.Game.Core.Haptics;
using Orvane.Game.Events.Arena;
using Orvane.Game.Events.Cinematics;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Events.Schedule;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Meta.Vip.Locations;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Scenery;
using Orvane.Game.Player.Units;
using Orvane.Game.Services.Backend;
using Orvane.Game.Services.RateUs;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.MiniMap;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Composition;

/// <summary>Creates the game's systems. The order here is the order in which they run every frame.</summary>
public sealed class SystemsInstaller(SystemGroup systemsGroup)
{
    /// <summary>
    /// The same list is returned by Install, so a system registered afterwards also appears in the
    /// result a caller already holds.
    /// </summary>
    private readonly List<SystemBase> systems = [];

    /// <summary>
    /// Call it once per installer: a second call would create another instance of each system and
    /// append it to the same list and group.
    /// </summary>
    public IReadOnlyList<SystemBase> Install()
    {
        // Registered ahead of the four groups, so its turn comes before theirs in each frame.
        RegisterSystem(new HubRefreshSystem());
        InstallWorldSystems();
        InstallCombatSystems();
        InstallPlayerSystems();
        InstallMetaSystems();
        return systems;
    }

    /// <summary>
    /// T is inferred from the argument's static type and is what GameContext files the system
    /// under. Pass the concrete type, as the calls below do; a variable typed as SystemBase would
    /// be registered under SystemBase instead.
    /// </summary>
    public void RegisterSystem<T>(T system)
        where T : SystemBase
    {
        systemsGroup.Add(system);
        GameContext.Set(system);
        systems.Add(system);
    }

    // Spawners, enemies and their widgets settle first, so that combat sees this frame's world.
    private void InstallWorldSystems()
    {
        RegisterSystem(new EnemyVisibilitySystem());
        // Its turn comes before UnitDamageSystem in the combat group, so damage dealt there is
        // first visible to this pass in the next frame.
        RegisterSystem(new EnemyDeathSystem());
        RegisterSystem(new EnemyRegenSystem());
        RegisterSystem(new EnemySpawnerCooldownSystem());
        RegisterSystem(new EnemySpawnerCooldownBarSystem());
        RegisterSystem(new EnemyHealthBarSystem());
        RegisterSystem(new EventBossGateSystem());
        RegisterSystem(new EventBossProgressBarSystem());
        RegisterSystem(new EventMiniBossSpawnSystem());
        RegisterSystem(new EventMobDespawnSystem());
        RegisterSystem(new EnemySpawnerSystem());
        RegisterSystem(new EventSpawnerControlSystem());
        RegisterSystem(new EnemySpawnSystem());
        RegisterSystem(new AppPauseTimeSkipSystem());
    }

    // Hits raise ability triggers, which are run in the same frame.
    private void InstallCombatSystems()
    {
        RegisterSystem(new UnitBuffSystem());
        RegisterSystem(new AbilityHitEventSystem());
        RegisterSystem(new UnitDamageSystem());
        // Must stay below the hit and damage systems: placed above them, it would run before their
        // triggers exist and leave them for the next frame.
        RegisterSystem(new AbilityExecuteEventSystem());
        RegisterSystem(new PlayerRegenSystem());
    }

    /// <summary>
    /// These run after combat, so PlayerRewardSystem and the map and path systems work from what
    /// this frame's hits have already changed.
    /// </summary>
    private void InstallPlayerSystems()
    {
        RegisterSystem(new ParticlesVisibilitySystem());
        RegisterSystem(new PlayerRewardSystem());
        RegisterSystem(new PlayerPathIndicatorSystem());
        RegisterSystem(new StaticMiniMapPoiSystem());
        RegisterSystem(new DynamicMinimapPoiSystem());
        RegisterSystem(new NavMeshSyncSystem());
        RegisterSystem(new PlayerNavMeshFallbackSystem());
        RegisterSystem(new HapticSystem());
        RegisterSystem(new QualitySystem());
        RegisterSystem(new RateUsSystem());
    }

    /// <summary>
    /// Last in the frame: whatever these systems change reaches the world, combat and player groups
    /// only when the next frame begins.
    /// </summary>
    private void InstallMetaSystems()
    {
        RegisterSystem(new AfkPlaytimeSystem());
        RegisterSystem(new AntiAfkSleepSystem());
        RegisterSystem(new ShopRepositorySystem());
        RegisterSystem(new ShopLotRpmCalculationSystem());
        RegisterSystem(new VipLevelUpSystem());
        RegisterSystem(new VipLocationNotificationSystem());
        RegisterSystem(new VipProgressPopupSystem());
        RegisterSystem(new SimulationSystem());
        RegisterSystem(new CashbackSystem());
        RegisterSystem(new SnapshotStatsSystem());
        RegisterSystem(new EventAnalyticsHeartbeatSystem());
        RegisterSystem(new EventAnalyticsPlaytimeSystem());
        RegisterSystem(new EventTimerSystem());
        RegisterSystem(new EnemyHpDamageMultSystem());
        RegisterSystem(new IapDynamicBalanceSystem());
    }
}
