namespace Orvane.Game.Core.Utilities;

/// <summary>A map in an asset, which can also be stored as two parallel lists. Content files write it as a plain map.</summary>
public class SerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> KeyData { get; } = [];
    public List<TValue> ValueData { get; } = [];

    /// <summary>Fills the lists from the entries.</summary>
    public void OnBeforeSerialize()
    {
        KeyData.Clear();
        KeyData.AddRange(Keys);
        ValueData.Clear();
        ValueData.AddRange(Values);
    }

    /// <summary>Fills the entries from the lists. Unpaired elements are ignored, and of two equal keys the later wins.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        foreach (var (key, value) in KeyData.Zip(ValueData))
            this[key] = value;
    }
}
