using Orvane.Engine.Storage;

namespace Orvane.Tools.Balancing;

/// <summary>
/// Rewrites several content files as one change. Each new text is first written whole beside its file, and only when
/// all of them are there do they replace the files; a file that cannot be written leaves every file as it was.
/// </summary>
internal sealed class ContentFiles(string contentRoot)
{
    private readonly List<string> staged = [];

    /// <summary>The file's name as the content knows it, such as world/arena/events.yaml.</summary>
    public string Name(string file) => Path.GetRelativePath(contentRoot, file).Replace('\\', '/');

    public void Stage(string file, string text)
    {
        var next = file + FileSystemExtensions.UnfinishedSuffix;
        try
        {
            File.WriteAllText(next, text);
            staged.Add(file);
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(next, File.GetUnixFileMode(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(next))
                File.Delete(next);
            throw Failed(file, error, RemoveStaged());
        }
    }

    /// <summary>Puts every staged text in place of its file; should one fail, those already replaced get back their old text.</summary>
    public void Replace(IReadOnlyDictionary<string, string> originals)
    {
        var replaced = new List<string>();
        foreach (var file in staged)
        {
            try
            {
                File.Move(file + FileSystemExtensions.UnfinishedSuffix, file, overwrite: true);
                replaced.Add(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                staged.RemoveAll(replaced.Contains);
                var left = RemoveStaged();
                throw Failed(file, error, left.Concat(Restore(replaced, originals)).ToList());
            }
        }
        staged.Clear();
    }

    private IOException Failed(string file, Exception error, IReadOnlyList<string> notUndone) =>
        new(
            notUndone.Count == 0
                ? $"Cannot write {Name(file)}: {error.Message} No file was changed."
                : $"Cannot write {Name(file)}: {error.Message} This could not be undone: {string.Join(", ", notUndone)}.",
            error
        );

    // Returns what could not be undone, which is worth naming.
    private List<string> RemoveStaged()
    {
        var left = new List<string>();
        foreach (var file in staged)
        {
            try
            {
                File.Delete(file + FileSystemExtensions.UnfinishedSuffix);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                left.Add(Name(file) + FileSystemExtensions.UnfinishedSuffix);
            }
        }
        staged.Clear();
        return left;
    }

    private List<string> Restore(List<string> replaced, IReadOnlyDictionary<string, string> originals)
    {
        var left = new List<string>();
        foreach (var file in replaced)
        {
            try
            {
                File.WriteAllText(file, originals[file]);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                left.Add(Name(file));
            }
        }
        return left;
    }
}
