namespace Orvane.UserData;

/// <summary>Where a new node hangs in the tree, and whether it keeps the bytes of its last encoding.</summary>
public readonly record struct UdArgs(UdObjectBase? Parent, string? Key, bool SerializationCaching);
