namespace Orvane.Engine.Islands;

/// <summary>A circle on the ground plane.</summary>
public readonly record struct Circle(Vector2 Centre, float Radius)
{
    /// <summary>The distance from its edge; negative inside.</summary>
    public float DistanceTo(Vector2 point) => Vector2.Distance(Centre, point) - Radius;
}

/// <summary>A component that needs open ground. Islands under the same root scatter nothing that blocks or hides it.</summary>
public interface IClearing
{
    /// <summary>In world space. May be asked before the component is created.</summary>
    IEnumerable<Circle> OpenGround { get; }

    /// <summary>
    /// Ground that must stay in sight: nothing tall may stand on it or hide it from the camera. Props are strewn
    /// as though it were not there and the tall ones taken away after, so that the others keep their places.
    /// </summary>
    IEnumerable<Circle> InSight => [];
}
