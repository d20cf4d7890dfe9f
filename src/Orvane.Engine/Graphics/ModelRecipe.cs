using Orvane.Engine.Assets;
using Orvane.Engine.Graphics.Models;
using Orvane.Engine.Maths;

namespace Orvane.Engine.Graphics;

/// <summary>A recipe of coloured shapes on named joints. Its meshes are built when they are first needed.</summary>
[AssetFolder("models")]
public sealed class ModelRecipe : Asset, IValidated
{
    private Rig? rig;

    public Dictionary<string, Color> Colors { get; set; } = [];
    public List<Shape> Shapes { get; set; } = [];
    public Dictionary<string, JointRecipe> Joints { get; set; } = [];
    public float Scale { get; set; } = 1;

    /// <summary>The radius that blocks walking where the model stands as a prop.</summary>
    public float Footprint { get; set; }

    /// <summary>Built on first use, on whichever thread asks first; every thread then sees the same one.</summary>
    public Rig Rig => rig ?? LazyInitializer.EnsureInitialized(ref rig, () => new Rig(this));

    public IEnumerable<Flaw> Validate() => ModelRules.Problems(this).Select(problem => (Flaw)problem);

    internal Color? FindColor(string name) =>
        Colors.TryGetValue(name, out var color) || Color.TryParse(name, out color) ? color : null;
}
