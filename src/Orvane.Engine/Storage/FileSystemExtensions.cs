namespace Orvane.Engine.Storage;

/// <summary>Ways of writing that never cost the bytes already stored.</summary>
public static class FileSystemExtensions
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>Added to a file's name while its new bytes are written, before they are renamed over it.</summary>
    public const string UnfinishedSuffix = ".new";

    extension(IFileSystem files)
    {
        /// <summary>
        /// Whatever fails, the file ends with either all of its old bytes or all of the new ones, and a write that
        /// fails takes its unfinished bytes with it.
        /// </summary>
        public void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
        {
            var unfinished = files.UnfinishedNameOf(path);
            try
            {
                files.Write(unfinished, bytes);
                files.Move(unfinished, path);
            }
            catch
            {
                files.TryDelete(unfinished);
                throw;
            }
        }

        /// <summary>
        /// Keeps a copy of a file that could not be understood, before something overwrites it, next to any copy kept
        /// before. A copy of the same bytes kept before, by a start that stopped or could not save, is named again
        /// rather than made twice. Returns the copy's path.
        /// </summary>
        public string KeepAside(string path)
        {
            var bytes = files.Read(path);
            var name = path + DamagedSuffix;
            for (var copy = 2; files.Exists(name); copy++)
            {
                if (files.Holds(name, bytes))
                    return name;
                name = $"{path}{DamagedSuffix}.{copy}";
            }
            files.WriteAtomically(name, bytes);
            return name;
        }

        /// <summary>Moves a file whole to a free name made of its own and the suffix. Returns the new path.</summary>
        public string MoveAside(string path, string suffix)
        {
            var target = files.FreeNameBeside(path + suffix);
            files.Move(path, target);
            return target;
        }

        /// <summary>
        /// The name itself while nothing has it, otherwise the first free one of name.2, name.3 and so on. A folder, a
        /// link or a pipe holds a name as much as a file does.
        /// </summary>
        public string FreeNameBeside(string name)
        {
            var free = name;
            for (var copy = 2; files.Exists(free); copy++)
                free = $"{name}.{copy}";
            return free;
        }

        /// <summary>
        /// Removes the unfinished bytes that a stop in the middle of a write left of the name, or of the copies kept
        /// beside it as name.2, name.3 and so on. Each is spare: its write never finished, so what it was to replace is
        /// still there, and nothing reads it.
        /// </summary>
        public void ClearUnfinished(string name)
        {
            var copy = name;
            for (var number = 2; ; number++)
            {
                files.ClearUnfinishedOf(copy);
                if (!files.Exists(copy))
                    return;
                copy = $"{name}.{number}";
            }
        }

        // A folder or a pipe at the name that unfinished bytes usually go to would refuse every write of the file, so
        // they go to the next name that nothing but a file holds: name.new.2, name.new.3 and so on.
        private string UnfinishedNameOf(string path)
        {
            var unfinished = path + UnfinishedSuffix;
            for (var number = 2; files.Exists(unfinished) && !files.IsFile(unfinished); number++)
                unfinished = $"{path}{UnfinishedSuffix}.{number}";
            return unfinished;
        }

        // Whatever is not a file stays, and the unfinished bytes may then lie at the next name.
        private void ClearUnfinishedOf(string path)
        {
            var unfinished = path + UnfinishedSuffix;
            for (var number = 2; ; number++)
            {
                files.Delete(unfinished);
                if (!files.Exists(unfinished))
                    return;
                unfinished = $"{path}{UnfinishedSuffix}.{number}";
            }
        }

        private bool Holds(string path, byte[] bytes)
        {
            try
            {
                return files.IsFile(path) && files.Read(path).AsSpan().SequenceEqual(bytes);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }

        private void TryDelete(string path)
        {
            try
            {
                files.Delete(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // What could not be removed is spare, and the failure that led here says more.
            }
        }
    }
}
