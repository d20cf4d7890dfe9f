namespace Orvane.Engine.Storage;

/// <summary>
/// A stored preferences file that could not be loaded, so that the defaults apply, and what became of it. The file is
/// kept at the first write: until then neither <see cref="KeptAs"/> nor <see cref="CannotBeKept"/> is set.
/// </summary>
public sealed class PreferencesTrouble
{
    /// <summary>The file that could not be loaded.</summary>
    public required string Path { get; init; }

    /// <summary>Whether the file could not be read at all, rather than read but not understood.</summary>
    public required bool IsUnreadable { get; init; }

    /// <summary>Where the file is kept, once it has been.</summary>
    public string? KeptAs { get; internal set; }

    /// <summary>Keeping the file aside failed, so this run writes nothing over it.</summary>
    public bool CannotBeKept { get; internal set; }

    /// <summary>Whether keeping it has been tried; it may also have found the file gone.</summary>
    public bool IsSettled { get; internal set; }
}
