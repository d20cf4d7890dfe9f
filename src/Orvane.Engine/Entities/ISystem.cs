namespace Orvane.Engine.Entities;

/// <summary>Logic that runs once a frame over the entities of a world.</summary>
public interface ISystem : IDisposable
{
    /// <summary>Set when the system joins a group.</summary>
    EntityWorld World { get; set; }

    /// <summary>Runs once, in the frame of the first update and before it.</summary>
    void OnAwake();

    void OnUpdate(float deltaTime);
}
