/*
 * Lists what is wrong with a recipe as messages for whoever wrote it. A model that reaches itself
 * through the models it includes gets that one message; otherwise its shapes and joint names are
 * checked. AllShapes goes down through groups and joints but stops at an included model, which
 * only Includes looks into.
 */
namespace Orvane.Engine.Graphics.Models;

/// <summary>What a model's recipe must get right for it to be built.</summary>
internal static class ModelRules
{
    public static IEnumerable<string> Problems(ModelRecipe model) =>
        Includes(model, model, [])
            ? ["The model includes itself."]
            : AllShapes(model).SelectMany(shape => Problems(model, shape)).Concat(JointProblems(model)).Distinct();

    private static IEnumerable<string> Problems(ModelRecipe model, Shape shape)
    {
        if (shape.FormCount != 1)
            yield return "A shape needs exactly one of ball, dome, box, cone, cylinder, lathe, ring, tube, extrude, shapes and model.";
        if (shape.Sides < 3 || shape.Smooth < 0 || shape.Repeat < 1 || shape.Around < 1)
            yield return "A shape needs at least 3 sides and one copy, and 'smooth' cannot be negative.";
        // A form that is not set has a null count, which compares as false and so passes.
        if (shape.Lathe?.Count < 2 || shape.Tube?.Count < 2 || shape.Extrude?.Count < 3)
            yield return "A lathe or tube needs at least 2 points, and an extruded outline 3.";
        foreach (var name in new[] { shape.Color, shape.Fade })
        {
            if (name is not null && model.FindColor(name) is null)
                yield return $"'{name}' is neither in 'colors' nor a colour such as \"#FF9F1C\".";
        }
    }

    private static IEnumerable<string> JointProblems(ModelRecipe model) =>
        JointNames(model.Joints, isTwin: false)
            .CountBy(name => name)
            .Where(name => name.Value > 1)
            .Select(name =>
                $"Two joints are named '{name.Key}'. Mirrored joints, and those below them, end in R or L."
            );

    /// <summary>
    /// Gives the names that Rig will give. A mirrored joint yields its plain and its twin name, and
    /// the joints below it are named once for each side. A mirrored joint below another therefore
    /// yields each name twice, which JointProblems reports.
    /// </summary>
    private static IEnumerable<string> JointNames(Dictionary<string, JointRecipe> joints, bool isTwin) =>
        from joint in joints
        from twin in joint.Value.Mirror ? new[] { false, true } : [isTwin]
        from name in JointNames(joint.Value.Joints, twin).Prepend(twin ? JointRecipe.TwinName(joint.Key) : joint.Key)
        select name;

    /// <summary>
    /// The set of parts already searched ends the search where included models form a loop, and
    /// spares a part used twice a second look.
    /// </summary>
    private static bool Includes(ModelRecipe model, ModelRecipe wanted, HashSet<ModelRecipe> seen) =>
        AllShapes(model)
            .Any(shape =>
                shape.Model is { } part && (part == wanted || (seen.Add(part) && Includes(part, wanted, seen)))
            );

    private static IEnumerable<Shape> AllShapes(ModelRecipe model) => AllShapes(model.Shapes, model.Joints);

    private static IEnumerable<Shape> AllShapes(List<Shape> shapes, Dictionary<string, JointRecipe> joints) =>
        shapes
            .SelectMany(shape => AllShapes(shape.Shapes ?? [], []).Prepend(shape))
            .Concat(joints.Values.SelectMany(joint => AllShapes(joint.Shapes, joint.Joints)));
}
