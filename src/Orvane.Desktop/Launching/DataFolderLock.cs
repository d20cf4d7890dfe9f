namespace Orvane.Desktop.Launching;

/// <summary>Makes a data folder this process's own. The system lets go of it however the process ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string FileName = "orvane.lock";

    // How Linux, macOS and Windows say that another process holds the file.
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream held;

    /// <exception cref="LaunchException">Another copy has the folder, or it cannot be written.</exception>
    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            held = File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // An old lock file can be writable in a folder that no longer is.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException error) when (HeldByAnother.Contains(error.HResult))
        {
            throw new LaunchException($"Orvane is already running on the data folder '{folder}'.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The data folder '{folder}' cannot be written: {error.Message}", error);
        }
    }

    public void Dispose() => held.Dispose();
}
