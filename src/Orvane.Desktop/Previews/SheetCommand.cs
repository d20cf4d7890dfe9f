/*
 * Builds the command that loads the named models, draws each with a ModelStage into a square cell
 * and saves the grid of cells as one PNG. Its action starts a runtime and provides the content
 * library first; Named then turns the arguments into models, and Worn.Parse reads what to hang on
 * them. A joint that none of the models has ends the command with a UsageException before anything
 * is drawn. Draw works out the layout and returns a bitmap, which the action disposes of after
 * saving.
 */
using System.CommandLine;
using Orvane.Desktop.Windowing;
using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;
using Orvane.Engine.Loop;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;
using Orvane.Game;
using SkiaSharp;

namespace Orvane.Desktop.Previews;

/// <summary>Draws models side by side into one picture, each with its name, height and triangle count.</summary>
internal static class SheetCommand
{
    private const int SheetWidth = 1600;
    private const int LargestCell = 640;

    public static Command Create(Option<string?> content)
    {
        var names = new Argument<string[]>("models")
        {
            Description = "Models, or folders of them, such as enemies or items/rusty_sword.",
            Arity = ArgumentArity.OneOrMore,
        };
        var output = Studio.OutOption();
        var pitch = Studio.Pitch(30, "Degrees above the horizon; the game's camera has 55.");
        var yaw = NumberOption.Create("--yaw", "Degrees round the models; 180 shows their backs.", -360f, 360f, -25f);
        var wear = new Option<string[]>("--wear")
        {
            HelpName = Worn.Form,
            Description = "A model to hang on the joint of that name, as the game does: Helmet=items/iron_helm.",
        };
        var command = new Command("sheet", "Draw models into a picture.") { names, output, pitch, yaw, wear, content };
        command.SetAction(parsed =>
        {
            using var runtime = Runtime.Start();
            runtime.Provide(new ContentLibrary(ContentFolder.Open(parsed.GetValue(content)), GameContent.Types));
            // ToList looks the models up once, here: they are searched for joints and then drawn,
            // and a lazy sequence would repeat the lookup on each pass.
            var models = parsed.GetRequiredValue(names).SelectMany(Named).ToList();
            var worn = (parsed.GetValue(wear) ?? []).Select(Worn.Parse).ToList();
            // One model with the joint is enough, so a joint that some of the models lack is
            // accepted.
            if (worn.Find(item => !models.Any(model => HasJoint(model, item.Joint))) is { } stray)
                throw new UsageException(
                    $"Option '--wear' names a joint '{stray.Joint}', which none of these models has to hang "
                        + $"{stray.Model.AssetName} on."
                );
            using var sheet = Draw(models, worn, parsed.GetValue(pitch), parsed.GetValue(yaw));
            sheet.SavePng(parsed.GetRequiredValue(output));
        });
        return command;
    }

    private static IEnumerable<ModelRecipe> Named(string name)
    {
        var folder = Content.Library.Folder;
        // Documents marked abstract are passed over. If nothing remains, the name itself goes on
        // to Worn.Named, which throws a UsageException when the content has no such model. So a
        // mistyped name is reported, and Draw, which divides by the number of columns, gets at
        // least one model.
        return folder
            .AddressesUnder(name.StartsWith("models", StringComparison.Ordinal) ? name : $"models/{name}")
            .Where(address => folder.ReadDocument(address)["abstract"] is null)
            .DefaultIfEmpty(name)
            .Select(address => Worn.Named(address, "Argument 'models'"));
    }

    private static bool HasJoint(ModelRecipe model, string joint) => model.Rig.Joints.Any(each => each.Name == joint);

    private static SKBitmap Draw(List<ModelRecipe> models, List<Worn> worn, float pitch, float yaw)
    {
        // Five models give the root of 7, about 2.65, so 3 columns, cells of 1600 / 3 = 533 pixels
        // and (5 + 2) / 3 = 2 rows: a sheet of 1599 by 1066. A single model would come out at 2
        // columns, but for the limit of one column per model.
        var columns = Math.Min(models.Count, (int)MathF.Ceiling(MathF.Sqrt(models.Count * 1.4f)));
        var cell = Math.Min(LargestCell, SheetWidth / columns);
        var sheet = new SKBitmap(columns * cell, (models.Count + columns - 1) / columns * cell);
        using var canvas = new SKCanvas(sheet);
        using var stage = new ModelStage(new(cell), pitch, yaw);
        canvas.Clear(SKColors.Black);
        foreach (var (index, model) in models.Index())
        {
            var whole = model.Rig.Whole;
            using var picture = stage.Shoot(
                model,
                $"{model.AssetName}  h{whole.Bounds.Size.Y:0.0}  {whole.TriangleCount}t",
                worn
            );
            canvas.DrawBitmap(picture, index % columns * cell, index / columns * cell, SKSamplingOptions.Default);
        }

        // The cells left over at the end take the lit floor's colour, as if the ground went on.
        var ground = sheet.GetPixel(cell - 1, cell - 1);
        // The colour comes from the bottom right corner of the first cell, so the models have to
        // be on the sheet before it is read.
        using var paint = new SKPaint { Color = ground };
        // Five models in 3 columns leave index 5 to fill, and 6 % 3 ends the loop; a full last row
        // ends it at once.
        for (var index = models.Count; index % columns != 0; index++)
            canvas.DrawRect(index % columns * cell, index / columns * cell, cell, cell, paint);
        return sheet;
    }
}
