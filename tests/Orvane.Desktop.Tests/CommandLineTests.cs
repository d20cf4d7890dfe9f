/*
 * Runs the desktop command in-process with one unusable value per case and checks three things:
 * the exit code, the exact error text and that no file appeared. Each row gives a command line and
 * the expected message, in which {0} stands for the scratch folder. Word turns the markers for
 * empty and blank arguments into the real ones.
 */
namespace Orvane.Desktop.Tests;

/// <summary>The game's own command line answers a value it cannot use with one line that names it, before any work.</summary>
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each row, so every case starts with an empty
    /// folder of its own.
    /// </summary>
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>
    /// A bare {0} after --out names a folder that exists, so it cannot be written as a file. The
    /// numeric rows use NaN, Infinity or a value outside the range, such as 0 frames where 1 is the
    /// least.
    /// </summary>
    [Theory]
    [InlineData("--data <empty>", "Option '--data' takes a data folder, not ''.")]
    [InlineData("--content <blank>", "Option '--content' takes a content folder, not ' '.")]
    [InlineData(
        "sheet enemies --out <empty>",
        "Option '--out' takes the name of a PNG file that can be written, not ''."
    )]
    [InlineData(
        "sheet enemies --out {0}",
        "Option '--out' takes the name of a PNG file that can be written, not '{0}'."
    )]
    [InlineData(
        "sheet enemies --out {0}/x.png --pitch NaN",
        "Option '--pitch' takes a number from 0 to 90, not 'NaN'."
    )]
    [InlineData(
        "sheet enemies --out {0}/x.png --pitch -10",
        "Option '--pitch' takes a number from 0 to 90, not '-10'."
    )]
    [InlineData(
        "sheet enemies --out {0}/x.png --yaw Infinity",
        "Option '--yaw' takes a number from -360 to 360, not 'Infinity'."
    )]
    [InlineData(
        "sheet bogus --out {0}/x.png",
        "Argument 'models' takes the content's models; it has no model 'bogus'."
    )]
    [InlineData("view --out {0}/x.png --distance -5", "Option '--distance' takes a number from 1 to 2000, not '-5'.")]
    [InlineData("view --out {0}/x.png -z NaN", "Option '-z' takes a number from -10000 to 10000, not 'NaN'.")]
    [InlineData("view --out {0}/x.png --pitch 1e9", "Option '--pitch' takes a number from 0 to 90, not '1e9'.")]
    [InlineData("view --out {0}/x.png --frames 0", "Option '--frames' takes a whole number from 1 to 100000, not '0'.")]
    [InlineData(
        "view --out {0}/x.png --add ui/kit/bogus",
        "Option '--add' takes the address of a template; the content has no 'ui/kit/bogus'."
    )]
    public void A_value_that_cannot_be_used_is_named_and_nothing_is_drawn(string line, string says)
    {
        // Splits before substituting, so a scratch path that contains spaces stays one argument.
        var words = line.Split(' ').Select(word => Word(word).Replace("{0}", scratch.FullName)).ToArray();

        var (code, errors) = DesktopCommand.Run(words);

        // The message must repeat the value as it was typed, 1e9 and not 1000000000, and end with
        // the pointer to the help.
        Assert.Equal((2, $"{says.Replace("{0}", scratch.FullName)} See --help."), (code, errors));
        Assert.Empty(scratch.EnumerateFileSystemInfos());
    }

    /// <summary>
    /// An empty or blank argument cannot be written directly in a row, because splitting at spaces
    /// would turn a lone space into two empty words.
    /// </summary>
    private static string Word(string word) =>
        word switch
        {
            "<empty>" => "",
            "<blank>" => " ",
            _ => word,
        };
}
