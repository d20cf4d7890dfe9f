using Orvane.Game.Player;

namespace Orvane.Game.World.Spawners;

/// <summary>Keeps the spawners in step with the A/B tests and with the islands that the player has unlocked.</summary>
public sealed class EnemySpawnerSystem : SystemBase
{
    private const float AbRefreshSeconds = 5;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private ComponentStore<EnemySpawnerComponent> spawners = null!;

    private EntityFilter all = null!;
    private int locationNumber;
    private float abTestTimer;

    public override void OnAwake()
    {
        all = Filter.With<EnemySpawnerComponent>().Build();

        // A spent spawner never starts, so it cannot see to this itself.
        foreach (var entity in all)
            spawners.Get(entity).Spawner.OpenGatesLeftShut();
    }

    public override void OnUpdate(float deltaTime)
    {
        var hasUnlockedIsland = locationNumber != playerModel.LastUnlockedLocation.Number;
        locationNumber = playerModel.LastUnlockedLocation.Number;

        abTestTimer -= deltaTime;
        var isRefreshDue = abTestTimer <= 0;
        if (isRefreshDue)
            abTestTimer = AbRefreshSeconds;
        else if (!hasUnlockedIsland)
            return;

        foreach (var entity in all)
        {
            var spawner = spawners.Get(entity).Spawner;
            if (isRefreshDue && spawner.IsInitialized)
                spawner.ApplyAbTestCharges();
            if (hasUnlockedIsland)
                spawner.MinimapVersion++;
        }
    }
}
