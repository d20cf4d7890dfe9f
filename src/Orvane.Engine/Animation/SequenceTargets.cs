using Orvane.Engine.Maths;

namespace Orvane.Engine.Animation;

/// <summary>A component whose opacity a sequence can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>A component whose colour a sequence can change.</summary>
public interface IColorable
{
    Color Color { get; set; }
}

/// <summary>A component that places its object in a plane, which a sequence then moves instead of the transform.</summary>
public interface IAnchored
{
    Vector2 Position { get; set; }

    Vector2 Size { get; set; }
}
