using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;

namespace Orvane.Engine.Islands;

/// <summary>Copies of one model, placed by hand.</summary>
public sealed class PropPlacement : IValidated
{
    public ModelRecipe Model { get; set; } = null!;

    /// <summary>For each copy x and z, then optionally a yaw, a scale and a height.</summary>
    public List<float[]> At { get; set; } = null!;

    public IEnumerable<Flaw> Validate()
    {
        if (At.Exists(spot => spot.Length is < 2 or > 5))
            yield return "Each entry of 'at' is [x, z], with an optional yaw, scale and height after them.";
    }
}
