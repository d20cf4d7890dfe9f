namespace Orvane.Game.Meta.LevelPass;

/// <summary>The progress of one level pass.</summary>
public sealed class LevelPassDataUd : UdObject
{
    public LevelPassDataUd(UdArgs args)
        : base(args)
    {
        Key = new(Child("key"), "");
        Purchased = new(Child("purchased"));
        Tiers = new(Child("tiers"), record => new LevelPassTierDataUd(record));
    }

    public UdValue<string> Key { get; }
    public UdValue<bool> Purchased { get; }

    /// <summary>Matched to the configured tiers by position.</summary>
    public UdListObject<LevelPassTierDataUd> Tiers { get; }
}
