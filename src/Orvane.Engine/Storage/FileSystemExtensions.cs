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

        /// <summary>
        /// Keeps a copy of a file that could not be understood, before something overwrites it, next to any copy kept
        /// before. Returns the copy's path.
        /// </summary>
        public string KeepAside(string path)
        {
            var copy = files.FreeNameBeside(path + DamagedSuffix);
            files.WriteAtomically(copy, files.Read(path));
            return copy;
        }

        /// <summary>Moves a file whole to a free name made of its own and the suffix. Returns the new path.</summary>
        public string MoveAside(string path, string suffix)
        {
            var target = files.FreeNameBeside(path + suffix);
            files.Move(path, target);
            return target;
        }

        /// <summary>The name itself while no file has it, otherwise the first free one of name.2, name.3 and so on.</summary>
        public string FreeNameBeside(string name)
        {
            var free = name;
            for (var copy = 2; files.Exists(free); copy++)
                free = $"{name}.{copy}";
            return free;
        }
    }
}
