using System.Text.RegularExpressions;
using Orvane.Game.Core.Assets;

namespace Orvane.Game.Core.Views;

/// <summary>
/// Texts show sprites by name, and a name with no sprite shows nothing. This checks the names that the code writes
/// out in full, in content and in code, and the few that are built from a number.
/// </summary>
internal sealed partial class TextSpritesRule : IContentRule
{
    private static readonly string[] Required =
    [
        "Gem",
        "gem",
        "stars_0",
        "stars_1",
        "stars_2",
        "stars_3",
        "stars_4",
        "atlas_42",
        "atlas_51",
        "atlas_52",
        "atlas_53",
    ];

    [GeneratedRegex(@"<sprite name=[""']?([A-Za-z0-9_]+)[""']?>")]
    private static partial Regex SpriteTag { get; }

    public void Check(ContentCheck check)
    {
        // The engine looks sprites up by name, in any letter case.
        var folder = check.Library.Folder;
        var sprites = folder
            .Files.Where(file => file.StartsWith("sprites/") && file.EndsWith(".svg"))
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var name in Required.Where(name => !sprites.Contains(name)))
            check.Report(new SourceLocation("sprites"), $"Texts show the sprite '{name}', which does not exist.");
        foreach (var file in folder.Files.Where(file => file.EndsWith(ContentFolder.Yaml)))
        {
            foreach (Match tag in SpriteTag.Matches(folder.ReadText(file)))
            {
                if (!sprites.Contains(tag.Groups[1].Value))
                    check.Report(
                        new SourceLocation(file),
                        $"Its text shows the sprite '{tag.Groups[1].Value}', which does not exist."
                    );
            }
        }
    }
}
