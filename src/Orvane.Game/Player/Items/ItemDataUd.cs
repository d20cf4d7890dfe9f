/*
 * Ties an item's key and level to the child names that existing saves already use.
 */
namespace Orvane.Game.Player.Items;

/// <summary>An owned item in the save.</summary>
public sealed class ItemDataUd : UdObject
{
    public ItemDataUd(UdArgs args)
        : base(args)
    {
        Key = Child("key");
        Level = Child("level");
    }

    public UdValue<string?> Key { get; }
    public UdValue<int> Level { get; }
}
