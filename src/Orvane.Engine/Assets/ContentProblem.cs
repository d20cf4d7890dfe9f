namespace Orvane.Engine.Assets;

/// <summary>A line of a content file; the file's path is relative to the content folder.</summary>
public readonly record struct SourceLocation(string File, int Line = 1)
{
    public override string ToString() => $"{File}:{Line}";
}

public sealed record ContentProblem(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}

/// <summary>Content could not be loaded. The message lists every problem, one to a line.</summary>
public sealed class ContentException(IReadOnlyList<ContentProblem> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(SourceLocation location, string message)
        : this([new ContentProblem(location, message)]) { }

    public IReadOnlyList<ContentProblem> Problems => problems;
}
