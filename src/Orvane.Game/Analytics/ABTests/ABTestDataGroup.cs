using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>One test's table, whatever its type of record.</summary>
public interface IABTestDataGroup
{
    string TestName { get; }

    /// <summary>Replaces the table with one read from JSON.</summary>
    void ApplyRemote(string json);

    /// <summary>Throws whatever <see cref="ApplyRemote"/> would throw, and changes nothing.</summary>
    void ValidateCohorts(string cohortsJson);

    void SetValuesUntyped(object dictionary);

    /// <summary>
    /// Writes and reads a table of defaults the ways that start-up does, so that the serialiser has learnt the
    /// record's type before the first real table comes. Touches nothing else, and may run on a worker.
    /// </summary>
    void Prepare();
}

/// <summary>One test's records by variant. The records are shared, so readers must not change them.</summary>
public sealed class ABTestDataGroup<T>(string testName) : IABTestDataGroup
    where T : class, new()
{
    // Reading into the record's own members keeps a nested default, such as 2 charges, that the text leaves out.
    private static readonly JsonSerializerOptions Format = new(Json.Options)
    {
        TypeInfoResolver = RecordContracts.FillingNestedValuesInPlace(),
    };

    public string TestName => testName;

    public Dictionary<string, T> Values { get; private set; } = [];

    /// <summary>The record of the user's variant; a new one with the defaults if the table has none.</summary>
    public T GetCurrentValue() => Values.GetValueOrDefault(ABTestData.GetVariant(testName)) ?? new T();

    public void SetValues(Dictionary<string, T> values) => Values = values;

    public void SetValuesUntyped(object dictionary) => SetValues((Dictionary<string, T>)dictionary);

    public void ApplyRemote(string json) => Values = Parse(json);

    public void ValidateCohorts(string cohortsJson) => Parse(cohortsJson);

    public void Prepare()
    {
        var table = JsonSerializer.SerializeToNode<object>(new Dictionary<string, T> { ["A"] = new() }, Json.Options);
        _ = JsonSerializer.SerializeToNode<object>(new T(), Json.Options);
        Parse(Json.Write(table));
    }

    private static Dictionary<string, T> Parse(string json)
    {
        var table = JsonNode.Parse(json);
        RecordContracts.RemoveNulls(table);
        return table.Deserialize<Dictionary<string, T>>(Format) ?? [];
    }
}
