namespace Orvane.Game.Player.Devouring;

/// <summary>The timing and the proportions of a devour.</summary>
public sealed class DevourSettings
{
    /// <summary>Seconds that the body rises.</summary>
    [Authored(Required = true)]
    public float FloatingTime { get; init; }

    /// <summary>Seconds in which the tentacle shoots out and pulls it in.</summary>
    [Authored(Required = true)]
    public float CatchingTime { get; init; }

    public float SphereStartScale { get; init; } = 0.5f;
    public float SphereFloatScale { get; init; } = 2;
    public float FloatHeight { get; init; } = 3;
    public float VisualShrinkScale { get; init; } = 0.5f;
    public float VisualRaiseHeight { get; init; } = 3;
    public float TentacleHeadScaleX { get; init; } = 1.2f;
    public float TentacleHeadScaleZ { get; init; } = 1.2f;

    /// <summary>Turns the distance to the sphere into the scale of the tentacle: about the length of its model.</summary>
    public float TentacleLengthDiv { get; init; } = 1.7f;
}
