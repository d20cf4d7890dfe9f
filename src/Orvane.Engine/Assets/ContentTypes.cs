using System.Reflection;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

/// <summary>The classes that content can name: the engine's own, and those of the assemblies handed in.</summary>
public sealed class ContentTypes
{
    private readonly Type[] all;
    private readonly ILookup<string, Type> byName;
    private readonly Dictionary<string, Type> byObjectKey = [];
    private readonly List<(AssetFolderAttribute Place, Type Type)> assetFolders = [];

    public ContentTypes(params Assembly[] assemblies)
    {
        all =
        [
            .. assemblies
                .Prepend(typeof(ContentTypes).Assembly)
                .Distinct()
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type is { IsClass: true, IsAbstract: false, ContainsGenericParameters: false }),
        ];
        byName = all.ToLookup(type => type.Name);
        foreach (var type in Implementing<Component>())
        {
            if (type.GetCustomAttribute<ObjectKeyAttribute>() is { } shorthand)
                byObjectKey.Add(shorthand.Key, type);
        }
        foreach (var type in Implementing<Asset>())
        {
            if (type.GetCustomAttribute<AssetFolderAttribute>(inherit: false) is { } place)
                assetFolders.Add((place, type));
        }
    }

    internal IEnumerable<Type> Implementing<T>() => all.Where(typeof(T).IsAssignableFrom);

    /// <summary>The one class of this name that is a <paramref name="kind"/>.</summary>
    internal Type Named(string name, Type kind, ContentNode at) =>
        byName[name].Where(kind.IsAssignableFrom).ToList() switch
        {
            [var type] => type,
            [] => throw at.Error($"there is no {kind.Name} class named '{name}'"),
            _ => throw at.Error($"several classes are named '{name}'"),
        };

    internal Type? ForObjectKey(string key) => byObjectKey.GetValueOrDefault(key);

    /// <summary>The asset class that a file has by lying where it does; the deepest folder decides.</summary>
    internal Type? ForFile(string file) =>
        assetFolders
            .Where(entry => ContentFolder.IsUnder(file, entry.Place.Folder))
            .Where(entry => Path.GetExtension(file) == entry.Place.Extension)
            .OrderByDescending(entry => entry.Place.Folder.Length)
            .FirstOrDefault()
            .Type;
}
