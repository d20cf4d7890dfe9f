namespace Orvane.Game.World.Gates;

/// <summary>The saved gates, in the order in which they were first met.</summary>
public sealed class GatesUd : UdObject
{
    public GatesUd(UdArgs args)
        : base(args) => Gates = new(Child("gates"), record => new GateDataUd(record));

    public UdListObject<GateDataUd> Gates { get; }
}
