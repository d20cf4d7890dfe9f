namespace Orvane.Engine.Storage;

/// <summary>Ways of writing that never cost the bytes already stored.</summary>
public static class FileSystemExtensions
{
    public const string DamagedSuffix = ".damaged";
    private const string UnfinishedSuffix = ".new";

    extension(IFileSystem files)
    {
        /// <summary>Whatever fails, the file ends with either all of its old bytes or all of the new ones.</summary>
        public void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
        {
            files.Write(path + UnfinishedSuffix, bytes);
            files.Move(path + UnfinishedSuffix, path);
        }

        /// <summary>Keeps a copy of a file that could not be understood, before something overwrites it.</summary>
        public void KeepAside(string path) => files.WriteAtomically(path + DamagedSuffix, files.Read(path));
    }
}
