using Orvane.Engine.Loop;

namespace Orvane.Engine.Storage;

/// <summary>The folder that holds everything a run keeps: saves, preferences and logs.</summary>
public sealed class DataFolder(string root, IFileSystem? files = null)
{
    /// <summary>The folder handed to the current run. A run that was handed none keeps its files in memory.</summary>
    public static DataFolder Current => Runtime.Current.Find<DataFolder>() ?? PerRun<Fallback>.Value.Folder;

    public string Root => root;

    public IFileSystem Files { get; } = files ?? new DiskFiles();

    public static DataFolder InMemory() => new("memory", new MemoryFiles());

    /// <summary>The folder of the given name among the user's application data.</summary>
    public static DataFolder OfUser(string application) =>
        new(
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                application
            )
        );

    public string PathOf(string fileName) => Path.Combine(root, fileName);

    private sealed class Fallback
    {
        public DataFolder Folder { get; } = InMemory();
    }
}
