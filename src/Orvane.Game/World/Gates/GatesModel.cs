namespace Orvane.Game.World.Gates;

/// <summary>The gates of the scene, and the saved record of which ones are open.</summary>
public sealed class GatesModel(Lifetime lifetime) : Model<GatesUd>(lifetime)
{
    public List<Gate> GateCores { get; } = [];

    public GateDataUd GetOrCreateGate(string key) => Find(key) ?? Create(key);

    public void OpenGate(string key) => GetOrCreateGate(key).IsUnlocked.Value = true;

    public bool IsGateUnlocked(string key) => Find(key) is { IsUnlocked.Value: true };

    private GateDataUd? Find(string key) => Data.Gates.FirstOrDefault(gate => gate.Key.Value == key);

    private GateDataUd Create(string key)
    {
        var record = Data.Gates.Create();
        record.Key.Value = key;
        return record;
    }
}
