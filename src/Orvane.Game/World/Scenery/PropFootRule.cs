namespace Orvane.Game.World.Scenery;

/// <summary>
/// A landmark keeps walkers as far off as its footprint, so its foot must not spread much further: a rock whose base
/// reaches past the footprint lets the hero walk into it, and a shut gap beside it looks like a hollow he is wedged
/// in. Smaller props are let be: a walker's foot in the edge of a bush or a log does not read as being inside it.
/// </summary>
internal sealed class PropFootRule : IContentRule
{
    /// <summary>Up to this height a prop's shapes are its foot, which a walker's legs would stand in.</summary>
    public const float FootHeight = 1;

    /// <summary>How far the foot may reach past the footprint: a walker's toes against the rock, not in it.</summary>
    public const float Overhang = 0.35f;

    /// <summary>From this footprint on a prop is a landmark, as wide as the hero is tall.</summary>
    public const float LandmarkFootprint = 2.5f;

    public void Check(ContentCheck check)
    {
        foreach (var model in check.All<ModelRecipe>().Where(model => model.Footprint >= LandmarkFootprint))
        {
            var foot = FootReach(model);
            if (foot > model.Footprint + Overhang)
                check.Report(
                    model,
                    $"The foot of '{model.Address}' spreads {foot:0.##} from its centre, past its footprint of {model.Footprint:0.##}: walkers would stand inside it. Widen the footprint or draw the foot within {model.Footprint + Overhang:0.##}."
                );
        }
    }

    /// <summary>How far the model reaches across the ground from its centre, below the height of a foot.</summary>
    public static float FootReach(ModelRecipe model)
    {
        var farthest = 0f;
        foreach (var vertex in model.Rig.Whole.Vertices)
        {
            if (vertex.Position.Y < FootHeight)
                farthest = MathF.Max(farthest, vertex.Position.XZ.Length());
        }
        return farthest;
    }
}
