namespace Orvane.Engine.Navigation;

/// <summary>A component that shapes the walkable area. It is asked once, possibly before its own creation step.</summary>
public interface INavSource
{
    void AddTo(NavMeshBuilder builder);
}
