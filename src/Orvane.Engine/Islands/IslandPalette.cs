using Orvane.Engine.Maths;

namespace Orvane.Engine.Islands;

/// <summary>The colours of an island, its waters and its daylight. The defaults are a meadow at noon.</summary>
public sealed class IslandPalette
{
    public Color Ground { get; set; } = Color.Parse("#54AC40");

    /// <summary>The second tone, which drifts over the ground in broad blotches.</summary>
    public Color GroundLight { get; set; } = Color.Parse("#88CA50");

    public Color Path { get; set; } = Color.Parse("#E6C684");
    public Color Tuft { get; set; } = Color.Parse("#368A32");
    public List<Color> Flowers { get; set; } = [Color.White, Color.Parse("#FFD93D"), Color.Parse("#FF7FB0")];
    public Color Cliff { get; set; } = Color.Parse("#96633F");
    public Color Sand { get; set; } = Color.Parse("#F3E0A6");
    public Color Foam { get; set; } = Color.White;
    public Color Shallows { get; set; } = Color.Parse("#55E0DA");
    public Color Sea { get; set; } = Color.Parse("#1A85DC");

    /// <summary>Multiplies the daylight on and around the island. Whatever glows is unaffected.</summary>
    public Color Light { get; set; } = Color.White;
}
