/*
 * Scans the kernel's source text for names of other game namespaces and compares what it finds
 * with the allowed list. The comparison is exact both ways: a new tie fails the test, and so does
 * a listed one that has gone.
 */
using System.Text.RegularExpressions;

namespace Orvane.Game.Tests.Core;

public sealed partial class KernelBoundaryTests
{
    // The kernel stands under every feature. These are the ties that its design makes on purpose; docs/architecture.md
    // lists them too.
    private static readonly string[] Ties =
    [
        "Audio/AudioPlayer.cs: Orvane.Game.Analytics.Profile",
        "Audio/MusicPlayer.cs: Orvane.Game.Player",
        "Haptics/HapticSystem.cs: Orvane.Game.Analytics.Profile",
        "Models/Model.cs: Orvane.Game.UserData",
    ];

    [Fact]
    public void The_kernel_knows_no_feature_but_its_listed_ties()
    {
        var core = FindSource("src/Orvane.Game/Core");
        // Repeats within a file count once, and slashes are made uniform for every platform. The
        // ordinal sort means the list above must be kept in that order too.
        var found = Directory
            .EnumerateFiles(core, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file =>
                File.ReadLines(file)
                    .SelectMany(line => OtherGameNamespace().Matches(line))
                    .Select(match => $"{Path.GetRelativePath(core, file).Replace('\\', '/')}: {match.Value}")
            )
            .Distinct()
            .Order(StringComparer.Ordinal);
        Assert.Equal(Ties, found);
    }

    /// <summary>
    /// Climbs from the test binaries' folder until the relative path exists below one of its
    /// parents.
    /// </summary>
    private static string FindSource(string relative)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, relative) is var candidate && Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No {relative} above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// Takes the whole dotted name, but skips any that continues with Core as a full word.
    /// </summary>
    [GeneratedRegex(@"\bOrvane\.Game\.(?!Core\b)[A-Za-z]+(\.[A-Za-z]+)*")]
    private static partial Regex OtherGameNamespace();
}
