using Orvane.Engine.Navigation;

namespace Orvane.Engine.Tests.Navigation;

/// <summary>
/// Two squares of ground whose straight shores face each other across the water, joined by a narrow deck that starts a
/// little inland of the near shore and ends a little inland of the far one.
/// </summary>
internal sealed class TwoShores : Component, INavSource
{
    public const float Shore = 20;
    public const float DeckHalfWidth = 2;

    public const float FarShoreByDefault = 32;

    /// <summary>Where the far ground begins.</summary>
    public float FarShore { get; init; } = FarShoreByDefault;

    /// <summary>Whether the mesh knows the deck as a way on to it from the near shore.</summary>
    public bool HasApproach { get; init; }

    public void AddTo(NavMeshBuilder builder)
    {
        builder.AddGround([new(0, -20), new(Shore, -20), new(Shore, 20), new(0, 20)]);
        builder.AddGround([new(FarShore, -20), new(FarShore + 20, -20), new(FarShore + 20, 20), new(FarShore, 20)]);
        builder.AddGround([
            new(Shore - 2, -DeckHalfWidth),
            new(FarShore + 2, -DeckHalfWidth),
            new(FarShore + 2, DeckHalfWidth),
            new(Shore - 2, DeckHalfWidth),
        ]);
        if (HasApproach)
            builder.AddApproach(new NavApproach(new(Shore, 0), Vector2.UnitX, DeckHalfWidth, FarShore - Shore));
    }

    /// <summary>A walker of its own, standing at a point.</summary>
    public static NavAgent AgentAt(Vector3 position)
    {
        var body = new SceneObject();
        body.Transform.Position = position;
        return body.Add(new NavAgent());
    }
}
