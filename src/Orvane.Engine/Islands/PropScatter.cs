using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;

namespace Orvane.Engine.Islands;

/// <summary>Props strewn over an island by its seed, as many of them as find room.</summary>
public sealed class PropScatter : IValidated
{
    /// <summary>Drawn evenly; name a model twice to see more of it.</summary>
    public List<ModelRecipe> Models { get; set; } = null!;

    public int Count { get; set; } = 20;

    /// <summary>The least and greatest distance inland from the cliff's edge. Below zero lie the beach and the sea.</summary>
    public Vector2 Shore { get; set; } = new(1.2f, 1000);

    /// <summary>A circle to stay in: x, z and radius.</summary>
    public Vector3? Within { get; set; }

    /// <summary>The least and greatest scale.</summary>
    public Vector2 Scale { get; set; } = new(0.8f, 1.25f);

    /// <summary>The least distance to any other prop.</summary>
    public float Spacing { get; set; } = 2.2f;

    /// <summary>From 0, spread evenly, to 1, gathered in groves with open ground between.</summary>
    public float Clump { get; set; } = 0.4f;

    public IEnumerable<Flaw> Validate()
    {
        if (Models.Count == 0)
            yield return "A scatter needs at least one model.";
    }
}
