using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Orvane.Game.Core.Assets;

/// <summary>Every text written in the code of the game and its engine, as their assemblies hold them.</summary>
internal static class CodeTexts
{
    /// <summary>The engine asks for content of its own, such as the particle sprites.</summary>
    public static Assembly[] Assemblies { get; } = [typeof(GameContent).Assembly, typeof(ContentCheck).Assembly];

    public static IReadOnlyList<string> All => field ??= [.. Assemblies.SelectMany(TextsOf)];

    private static List<string> TextsOf(Assembly assembly)
    {
        using var stream = File.OpenRead(assembly.Location);
        using var file = new PEReader(stream);
        var metadata = file.GetMetadataReader();
        List<string> texts = [];
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
            texts.Add(metadata.GetUserString(handle));
        return texts;
    }
}
