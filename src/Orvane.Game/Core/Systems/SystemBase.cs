namespace Orvane.Game.Core.Systems;

/// <summary>The base of the game's systems. They are injected before they wake.</summary>
public abstract class SystemBase : ISystem
{
    public EntityWorld World { get; set; } = null!;

    /// <summary>Starts a new filter. Build filters in <see cref="OnAwake"/> and keep them.</summary>
    protected FilterBuilder Filter => World.Filter;

    public abstract void OnAwake();

    public abstract void OnUpdate(float deltaTime);

    public virtual void Dispose() { }
}
