using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;

namespace Orvane.Desktop.Previews;

/// <summary>A model hung on a joint of the one photographed, as a helmet sits on the hero's head.</summary>
internal sealed record Worn(string Joint, ModelRecipe Model)
{
    public const string Form = "JOINT=MODEL";

    /// <summary>Reads "Helmet=items/iron_helm" and loads the model.</summary>
    public static Worn Parse(string text)
    {
        var parts = text.Split('=', StringSplitOptions.TrimEntries);
        if (parts is not [{ Length: > 0 } joint, { Length: > 0 } model])
            throw new UsageException($"Option '--wear' takes {Form}, such as Helmet=items/iron_helm; not '{text}'.");
        return new(joint, Named(model, "Option '--wear'"));
    }

    /// <summary>A model named on the command line: one the content lacks is a slip there, one it has broken its fault.</summary>
    public static ModelRecipe Named(string address, string option) =>
        Content.Find<ModelRecipe>(address)
        ?? throw new UsageException($"{option} takes the content's models; it has no model '{address}'.");
}
