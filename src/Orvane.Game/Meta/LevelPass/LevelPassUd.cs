namespace Orvane.Game.Meta.LevelPass;

/// <summary>The progress of every level pass, in the order they were first met.</summary>
public sealed class LevelPassUd : UdObject
{
    public LevelPassUd(UdArgs args)
        : base(args)
    {
        Passes = new(Child("passes"), record => new LevelPassDataUd(record));
    }

    public UdListObject<LevelPassDataUd> Passes { get; }
}
