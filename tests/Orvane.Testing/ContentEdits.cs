using Orvane.Engine.Assets;
using Orvane.Game;

namespace Orvane.Testing;

/// <summary>Runs the content check over the shipped content with some files edited in memory.</summary>
public static class ContentEdits
{
    /// <summary>Each change rewrites the text of its file; several changes to one file apply in order.</summary>
    public static IReadOnlyList<ContentProblem> Check(params (string File, Func<string, string> Change)[] changes)
    {
        var shipped = TestGame.Content;
        var files = shipped.Files.Select(file =>
            (
                file,
                changes
                    .Where(change => change.File == file)
                    .Aggregate(shipped.ReadText(file), (text, change) => change.Change(text))
            )
        );
        return ContentCheck.Run(ContentFolder.Of([.. files]), GameContent.Types);
    }
}
