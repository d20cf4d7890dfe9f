using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>Loads all content, then runs every <see cref="IContentRule"/> over it, and gathers what is wrong.</summary>
public sealed class ContentCheck
{
    private readonly OrderedDictionary<object, MapNode> written = new(ReferenceEqualityComparer.Instance);
    private readonly List<ContentProblem> problems = [];

    private ContentCheck(ContentFolder folder, ContentTypes types) =>
        Library = new ContentLibrary(folder, types) { Written = written };

    public ContentLibrary Library { get; }

    /// <summary>Checks the folder in a run of its own, which takes the place of the current one.</summary>
    public static IReadOnlyList<ContentProblem> Run(ContentFolder folder, ContentTypes types, bool withRules = true)
    {
        using var runtime = Runtime.Start();
        var check = new ContentCheck(folder, types);
        runtime.Provide(check.Library);
        check.LoadEverything();

        // Rules may take it for granted that everything has loaded.
        if (withRules && check.problems.Count == 0)
        {
            foreach (var rule in types.Implementing<IContentRule>())
                check.Attempt(() => ((IContentRule)Activator.CreateInstance(rule, nonPublic: true)!).Check(check));
        }
        return
        [
            .. check
                .problems.Distinct()
                .OrderBy(problem => problem.Location.File, StringComparer.Ordinal)
                .ThenBy(problem => problem.Location.Line),
        ];
    }

    /// <summary>Every asset, data object, scene object or component of this type, in any file.</summary>
    public List<T> All<T>() => [.. written.Keys.OfType<T>()];

    /// <summary>Every such component of a scene. The scene is built but does not run.</summary>
    public List<T> InScene<T>(string scene)
        where T : class => SceneRoot(scene)?.FindAllBelow<T>() ?? [];

    public SceneObject? SceneRoot(string scene) => Library.FindTemplate($"scenes/{scene.ToLowerInvariant()}");

    /// <summary>Reports a problem at the line where a loaded thing was written.</summary>
    public void Report(object subject, string message) => Report(subject, field: null, message);

    /// <summary>
    /// Reports a problem at the line that sets one field of a loaded thing, which may lie in a file that it uses, or
    /// else where the thing was written.
    /// </summary>
    public void Report(object subject, string? field, string message) =>
        Report(
            written.TryGetValue(subject, out var fields)
                ? ContentLibrary.Where(fields, field)
                : new SourceLocation(subject.ToString() ?? ""),
            message
        );

    public void Report(SourceLocation location, string message) => problems.Add(new ContentProblem(location, message));

    private void LoadEverything()
    {
        var folder = Library.Folder;
        folder.ParseAhead();
        foreach (var file in folder.Files)
        {
            Attempt(() =>
            {
                if (StandsAlone(file))
                    Library.LoadFile(file);
            });
        }
    }

    // A file that others use may be incomplete by itself, so it is checked as part of them. So may one that a
    // misspelt "use" beside it was meant for: that use is the problem to report, not what the file lacks alone.
    private bool StandsAlone(string file)
    {
        if (Path.GetExtension(file) != ContentFolder.Yaml)
            return Library.Types.ForFile(file) is not null;
        var address = Path.ChangeExtension(file, null);
        var folder = Library.Folder;
        return folder.ReadDocument(address)[UseExpander.Abstract] is null
            && !folder.IsUsedByAnother(address)
            && !folder.MayBeMeantByAMissingUse(address);
    }

    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            problems.AddRange(error.Problems);
        }
    }
}
