using System.Collections.Concurrent;
using System.Reflection;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>
/// The assets and templates of one run, loaded on first use together with all they refer to. A load either succeeds
/// whole or throws a <see cref="ContentException"/> that lists every problem.
/// </summary>
public sealed class ContentLibrary(ContentFolder folder, ContentTypes types)
{
    internal const string AssetKey = "asset";

    // Every reference to an asset asks for its class's folder.
    private static readonly ConcurrentDictionary<Type, AssetFolderAttribute?> Folders = new();

    private readonly OrderedDictionary<string, object> loaded = [];
    private readonly List<ContentProblem> problems = [];
    private readonly List<(IValidated Subject, MapNode Fields)> unvalidated = [];
    private bool isLoading;

    public ContentFolder Folder => folder;
    internal ContentTypes Types => types;

    /// <summary>What everything loaded was read from, and so where it was written. Kept only during a content check.</summary>
    internal OrderedDictionary<object, MapNode>? Written { get; init; }

    /// <summary>The asset at an address (or, for a class with a folder of its own, with that name), if there is one.</summary>
    public T? Find<T>(string address)
        where T : Asset =>
        FileOf(typeof(T), address) is { } file
            ? Transact(() => Expect(typeof(T), AssetIn(file), new SourceLocation(file))) as T
            : null;

    public SceneObject? FindTemplate(string address) =>
        folder.Contains(address + ContentFolder.Yaml)
            ? Transact(() => ResolveTemplate(new ScalarNode(new SourceLocation(address + ContentFolder.Yaml), address)))
            : null;

    /// <summary>A tree of its own that is not kept, since a scene is used itself instead of being copied.</summary>
    internal SceneObject BuildScene(string address) =>
        folder.Contains(address + ContentFolder.Yaml)
            ? Transact(() => TreeBuilder.Build(this, ObjectDocument(address)))
            : throw Missing(address);

    /// <summary>Loads a file as whatever it is.</summary>
    internal object LoadFile(string file) => Transact(() => (object?)AssetIn(file) ?? TemplateIn(file));

    internal static ContentException Missing(string address) =>
        new(new SourceLocation(address), "there is no such file");

    internal object ResolveAsset(Type type, ScalarNode address) =>
        FileOf(type, address.Text) is { } file
            ? Expect(type, AssetIn(file), address.Location)
            : throw address.Error($"there is no {type.Name} '{address.Text}'");

    internal SceneObject ResolveTemplate(ContentNode address) =>
        address.AsText() + ContentFolder.Yaml is var file && AssetTypeOf(file) is { } type
            ? throw address.Error($"'{address.AsText()}' is an asset ({type.Name}), not a template")
            : TemplateIn(file);

    /// <summary>Runs one step of a load, recording its problems instead of ending the load.</summary>
    internal void Attempt(Action step)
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

    internal void Report(SourceLocation location, string message) => problems.Add(new(location, message));

    /// <param name="fields">What the subject was read from, with "use" expanded, so each field knows its own line.</param>
    internal void Track(object subject, MapNode fields)
    {
        Written?.TryAdd(subject, fields);
        if (subject is IValidated validated)
            unvalidated.Add((validated, fields));
    }

    private T Transact<T>(Func<T> load)
    {
        if (isLoading)
            return load();

        var loadedBefore = loaded.Count;
        var result = default(T);
        isLoading = true;
        try
        {
            Attempt(() => result = load());
            if (problems.Count == 0)
                Validate();
            if (problems.Count == 0)
                return result!;
            while (loaded.Count > loadedBefore)
                loaded.RemoveAt(loaded.Count - 1);
            throw new ContentException([.. problems.Distinct()]);
        }
        finally
        {
            isLoading = false;
            problems.Clear();
            unvalidated.Clear();
        }
    }

    // Validating may load more, which joins the end of the list.
    private void Validate()
    {
        for (var i = 0; i < unvalidated.Count; i++)
        {
            var (subject, fields) = unvalidated[i];
            Attempt(() => problems.AddRange([.. subject.Validate().Select(flaw => Locate(flaw, fields))]));
        }
    }

    // A flaw in a field that a used file sets is told once, there, rather than at every file that uses it.
    // Outside a content check, parts are not kept, and a flaw in one is told at the whole.
    private ContentProblem Locate(Flaw flaw, MapNode fields)
    {
        if (flaw.Part is null)
            return new ContentProblem(Where(fields, flaw.Field ?? NamedField(flaw.Message)), flaw.Message);
        return Written is not null && Written.TryGetValue(flaw.Part, out var part)
            ? new ContentProblem(Where(part, flaw.Field ?? NamedField(flaw.Message)), flaw.Message)
            : new ContentProblem(fields.Location, flaw.Message);
    }

    /// <summary>
    /// The line of a field, given as a path of keys, which may lie in a file that these fields use. As much of the
    /// path as was written counts; with none of it, the line of the fields.
    /// </summary>
    internal static SourceLocation Where(MapNode fields, string? path)
    {
        var at = fields.Location;
        ContentNode? node = fields;
        foreach (var key in path?.Split('/') ?? [])
        {
            if (
                node is not MapNode map
                || map.Entries.FirstOrDefault(entry => entry.Name == key) is not { Key: { } found } entry
            )
                break;
            (at, node) = (found.Location, entry.Value);
        }
        return at;
    }

    private static string? NamedField(string message) =>
        message.StartsWith('\'') && message.IndexOf('\'', 1) is > 1 and var end ? message[1..end] : null;

    private SceneObject TemplateIn(string file) =>
        loaded.GetValueOrDefault(file) as SceneObject
        ?? TreeBuilder.Build(this, ObjectDocument(AddressOf(file)), root => loaded[file] = root);

    /// <summary>A template's or scene's document, refused when an object in it is built on an asset.</summary>
    private MapNode ObjectDocument(string address)
    {
        var document = folder.ReadDocument(address);
        List<ContentProblem> misused = [];
        FindAssetsUsed(address, [address], misused);
        return misused is [] ? document : throw new ContentException(misused);
    }

    // The asset's fields laid under the object would each be told as wrong, in files that are not.
    private void FindAssetsUsed(string address, HashSet<string> seen, List<ContentProblem> misused)
    {
        foreach (var use in folder.ObjectUsesIn(address))
        {
            if (KnownAssetTypeOf(use.Text + ContentFolder.Yaml) is { } type)
                misused.Add(
                    new ContentProblem(
                        use.Location,
                        $"cannot use '{use.Text}': it is an asset ({type.Name}), not a template"
                    )
                );
            else if (folder.Contains(use.Text + ContentFolder.Yaml) && seen.Add(use.Text))
                FindAssetsUsed(use.Text, seen, misused);
        }
    }

    private Asset? AssetIn(string file)
    {
        if (loaded.TryGetValue(file, out var known))
            return known as Asset;
        if (AssetTypeOf(file) is not { } type)
            return null;

        var isSource = type.IsAssignableTo(typeof(SourceAsset));
        var fields = isSource ? new MapNode(new SourceLocation(file), []) : folder.ReadDocument(AddressOf(file));
        var asset = (Asset)ContentReader.Create(type, fields);
        asset.Address = AddressOf(file);
        if (asset is SourceAsset source)
            source.Source = folder.ReadText(file);
        loaded[file] = asset;
        new ContentReader(this, origin: null).Fill(asset, fields);
        return asset;
    }

    // An asset whose own kind is wrong is told at that file, and a file that is not there at its use.
    private Type? KnownAssetTypeOf(string file)
    {
        if (!folder.Contains(file))
            return null;
        try
        {
            return AssetTypeOf(file);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private Type? AssetTypeOf(string file) =>
        Path.GetExtension(file) == ContentFolder.Yaml && folder.ReadDocument(AddressOf(file))[AssetKey] is { } name
            ? types.Named(name.AsText(), typeof(Asset), name)
            : types.ForFile(file);

    private string? FileOf(Type type, string address)
    {
        var place = Folders.GetOrAdd(type, static type => type.GetCustomAttribute<AssetFolderAttribute>());
        var file = address + (place?.Extension ?? ContentFolder.Yaml);
        if (place is null)
            return folder.Contains(file) ? file : null;
        if (folder.Contains($"{place.Folder}/{file}"))
            return $"{place.Folder}/{file}";
        if (folder.Contains(file))
            return file;
        return folder.FilesNamed(file).Where(named => ContentFolder.IsUnder(named, place.Folder)).ToList() switch
        {
            [] => null,
            [var only] => only,
            var several => throw new ContentException(new(several[0]), $"'{several[1]}' has the same name"),
        };
    }

    private static string AddressOf(string file) => Path.ChangeExtension(file, null);

    private static Asset Expect(Type type, Asset? asset, SourceLocation at) =>
        type.IsInstanceOfType(asset)
            ? asset
            : throw new ContentException(
                at,
                $"expected {Wording.A(type.Name)}, not {asset?.ToString() ?? "a template"}"
            );
}
