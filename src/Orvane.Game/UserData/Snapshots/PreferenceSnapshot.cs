namespace Orvane.Game.UserData.Snapshots;

/// <summary>All stored preferences at one moment, for a tester to return to.</summary>
public sealed class PreferenceSnapshot
{
    public string Name = "";
    public string CreatedAtIso = "";
    public List<RegistryEntry>? Entries = [];
}

/// <summary>One stored preference, in the form of a registry export.</summary>
public sealed class RegistryEntry
{
    public const string DWord = "DWord";
    public const string QWord = "QWord";
    public const string Binary = "Binary";
    public const string Text = "String";

    /// <summary>Text, as a registry export names text that may hold variables; stored as it stands.</summary>
    public const string ExpandText = "ExpandString";

    /// <summary>A single-precision number in its shortest invariant text, which reads back to the same float.</summary>
    public const string Float = "Float";

    /// <summary>The key, possibly followed by "_h" and a hash.</summary>
    public string? Name;
    public string? Value;
    public string? Kind;
}

/// <summary>The snapshots that come with the content.</summary>
public sealed class SnapshotStore : Asset
{
    public List<PreferenceSnapshot> Snapshots = [];
}
