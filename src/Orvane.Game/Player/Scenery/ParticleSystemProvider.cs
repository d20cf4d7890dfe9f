using Orvane.Game.Player.Units;

namespace Orvane.Game.Player.Scenery;

/// <summary>Links an entity to a particle effect.</summary>
public record struct ParticleSystemComponent(ParticleEffect? ParticleSystem);

/// <summary>Has the object's particle effect paused while the hero is far away.</summary>
[Requires(typeof(PositionProvider))]
public sealed class ParticleSystemProvider : Provider<ParticleSystemComponent>
{
    protected override void OnStart() => Data.ParticleSystem = Object.Find<ParticleEffect>();
}
