namespace Orvane.Engine.Navigation;

/// <summary>A component that shapes the walkable area. It is asked once, possibly before its own creation step.</summary>
public interface INavSource
{
    /// <summary>Starts on a worker whatever slow work <see cref="AddTo"/> will need, so that sources prepare at once.</summary>
    void Prepare() { }

    void AddTo(NavMeshBuilder builder);
}
