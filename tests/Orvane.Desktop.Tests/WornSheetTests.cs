/*
 * Runs the desktop program's sheet command with things for the hero to wear, and judges the
 * pictures by counting pixels of a given colour. FromBehind renders a sheet to a scratch folder
 * and decodes it, and Count compares it with a bare hero. Faulty --wear values must end in an
 * exact complaint and no picture.
 */
using SkiaSharp;

namespace Orvane.Desktop.Tests;

public sealed class WornSheetTests : IDisposable
{
    /// <summary>
    /// Each test has its own folder, deleted with everything in it afterwards, so pictures of
    /// different runs cannot mix.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    public void Dispose() => scratch.Delete(recursive: true);

    [LinuxFact]
    public void A_worn_helmet_and_shield_show_on_the_hero_from_behind()
    {
        using var display = new VirtualDisplay();
        using var bare = FromBehind(display);
        using var helmet = FromBehind(display, "Helmet=items/iron_helm");
        using var shield = FromBehind(display, "Shield=items/void_mirror");

        // The helmet is steel all over. The mirror's teal face shows only while it is turned up to the camera.
        var steel = Count(helmet, IsSteel) - Count(bare, IsSteel);
        // The bare hero's count is taken off, so teal already on the hero or background does not
        // pass for the shield.
        var teal = Count(shield, IsTeal) - Count(bare, IsTeal);
        Assert.True(
            steel > 10000 && teal > 400,
            $"The helmet shows {steel} points of steel and the shield {teal} of teal."
        );
    }

    /// <summary>
    /// The four cases are a value without '=', one with no joint, a joint the models lack, and a
    /// model the content lacks.
    /// </summary>
    [Theory]
    [InlineData("Helmet", "Option '--wear' takes JOINT=MODEL, such as Helmet=items/iron_helm; not 'Helmet'.")]
    [InlineData(
        "=items/iron_helm",
        "Option '--wear' takes JOINT=MODEL, such as Helmet=items/iron_helm; not '=items/iron_helm'."
    )]
    [InlineData(
        "Crown=items/iron_helm",
        "Option '--wear' names a joint 'Crown', which none of these models has to hang iron_helm on."
    )]
    [InlineData(
        "Helmet=items/no_such_helm",
        "Option '--wear' takes the content's models; it has no model 'items/no_such_helm'."
    )]
    public void What_cannot_be_worn_is_named(string wear, string complaint)
    {
        var picture = Path.Combine(scratch.FullName, "never.png");
        var (code, errors) = DesktopCommand.Run(["sheet", "hero/hero", "--wear", wear, "--out", picture]);
        // Exit code 2 and the complaint must match together; the hint about --help is common to
        // all four and added here.
        Assert.Equal((2, $"{complaint} See --help."), (code, errors));
        Assert.False(File.Exists(picture));
    }

    // A sheet of the hero as the game's camera sees it walking away, wearing what is given.
    private SKBitmap FromBehind(VirtualDisplay display, params string[] worn)
    {
        // A fresh name for each call, because one test renders three sheets into the same folder.
        var sheet = Path.Combine(scratch.FullName, $"{Guid.NewGuid():N}.png");
        string[] arguments = ["sheet", "hero/hero", "--pitch", "55", "--yaw", "180", "--out", sheet];
        // The exit code and error text are checked before decoding, so a failed render is reported
        // by its own message. Each worn item becomes its own --wear pair.
        Assert.Equal(
            (0, ""),
            DesktopCommand.Run([.. arguments, .. worn.SelectMany(item => new[] { "--wear", item })], display)
        );
        return SKBitmap.Decode(sheet);
    }

    /// <summary>
    /// Visits every pixel, so the result depends on the sheet's size; the thresholds above hold for
    /// sheets of the default size.
    /// </summary>
    private static int Count(SKBitmap picture, Func<SKColor, bool> matches)
    {
        var count = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (matches(picture.GetPixel(x, y)))
                    count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Bright and nearly grey: (200, 200, 200) counts, while a pale yellow such as (255, 255, 160)
    /// fails, as red and blue differ by 95.
    /// </summary>
    private static bool IsSteel(SKColor pixel) =>
        pixel is { Red: > 150, Green: > 150, Blue: > 150 } && Math.Abs(pixel.Red - pixel.Blue) < 50;

    /// <summary>
    /// Green and blue must be strong and close together with little red: (90, 200, 190) counts, a
    /// plain green (90, 200, 60) does not.
    /// </summary>
    private static bool IsTeal(SKColor pixel) =>
        pixel is { Red: < 110, Green: > 170, Blue: > 150 } && Math.Abs(pixel.Green - pixel.Blue) < 60;
}
