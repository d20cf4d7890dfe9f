/*
 * Compares each emitter's distance to the first hero found with a fixed limit on every update, and
 * switches its effect only when the state has to change. Without a hero, effects stay as they are.
 */
using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Scenery;

/// <summary>Pauses the world's particle effects that are far from the hero, and resumes them as it comes near.</summary>
public sealed class ParticlesVisibilitySystem : SystemBase
{
    private const float FarDistance = 80;
    /// <summary>
    /// 80 * 80 = 6400, compared with squared distances to spare a square root per emitter.
    /// </summary>
    private const float FarDistanceSqr = FarDistance * FarDistance;

    [Inject]
    private ComponentStore<PositionComponent> positions = null!;

    [Inject]
    private ComponentStore<ParticleSystemComponent> effects = null!;

    private EntityFilter emitters = null!;
    private EntityFilter heroes = null!;

    public override void OnAwake()
    {
        emitters = Filter.With<ParticleSystemComponent>().With<PositionComponent>().Build();
        heroes = Filter.With<UnitComponent>().With<PositionComponent>().With<PlayerTag>().Build();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!heroes.TryFirst(out var hero))
            return;
        var heroPosition = positions.Get(hero).Position;
        foreach (var entity in emitters)
        {
            if (effects.Get(entity).ParticleSystem is not { } effect)
                continue;
            // Exactly 80 away counts as far: an offset of (48, 0, 64) gives 2304 + 4096 = 6400,
            // which is not below the limit.
            var isNear = Vector3.DistanceSquared(heroPosition, positions.Get(entity).Position) < FarDistanceSqr;
            // Only a paused effect is resumed, so one that is neither paused nor playing is left
            // alone.
            if (isNear && effect.IsPaused)
                effect.Play();
            else if (!isNear && effect.IsPlaying)
                effect.Pause();
        }
    }
}
