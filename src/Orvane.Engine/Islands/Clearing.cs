using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Islands;

/// <summary>Keeps the ground around its object open.</summary>
public sealed class Clearing : Component, IClearing
{
    [Authored]
    private float radius = 5;

    public IEnumerable<Circle> OpenGround => [new(Transform.Position.XZ, radius)];
}
