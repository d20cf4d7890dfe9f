using Orvane.Game.Core.Utilities;
using Orvane.Game.UserData.Legacy;

namespace Orvane.Game.World.Gates;

/// <summary>
/// The gates as the earlier save kept them, under one preference. The gates now live in the user data, and the
/// migration reads this preference once; the holder is kept for tools that look at old preferences.
/// </summary>
public sealed class GatesData : ISaveable
{
    private const string PreferenceKey = "Gates";

    public DataVar<List<GateData>> Gates { get; private set; } = null!;

    public void Initialize() => Gates = new DataVar<List<GateData>>(PreferenceKey, []);
}

/// <summary>One gate of the earlier save.</summary>
public sealed record GateData(string Key, bool Unlocked);
