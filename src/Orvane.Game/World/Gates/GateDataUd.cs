/*
 * Holds one gate's saved key and open flag, each bound to a named child of the record.
 */
namespace Orvane.Game.World.Gates;

/// <summary>Whether one gate is open.</summary>
public sealed class GateDataUd : UdObject
{
    public GateDataUd(UdArgs args)
        : base(args)
    {
        Key = Child("key");
        IsUnlocked = Child("is_unlocked");
    }

    public UdValue<string> Key { get; }
    public UdValue<bool> IsUnlocked { get; }
}
