using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Game.Analytics.ABTests;

// The two texts that the remote configuration holds, built from this asset.
public sealed partial class ABTestDataConfig
{
    /// <summary>The test that a member of this asset belongs to, if any.</summary>
    public static string? TryGetAbKeyForConfigField(string? fieldName) =>
        string.IsNullOrEmpty(fieldName)
            ? null
            : typeof(ABKeys).GetField(char.ToUpperInvariant(fieldName[0]) + fieldName[1..])?.GetValue(null) as string;

    /// <summary>Removes the members that equal their defaults. An array that differs at all stays whole.</summary>
    public static void StripDefaultsRecursive(JsonNode? current, JsonNode? defaults)
    {
        if (current is not JsonObject members || defaults is not JsonObject defaultMembers)
            return;
        foreach (var (name, value) in members.Where(member => defaultMembers.ContainsKey(member.Key)).ToList())
        {
            if (JsonNode.DeepEquals(value, defaultMembers[name]))
                members.Remove(name);
            else
                StripDefaultsRecursive(value, defaultMembers[name]);
        }
    }

    /// <summary>Every test with its name, in the order of the members.</summary>
    public IEnumerable<(string TestName, AbTestConfigBase Test)> GetTests()
    {
        foreach (var member in GetType().GetFields().OrderBy(member => member.MetadataToken))
            if (
                TryGetAbKeyForConfigField(member.Name) is { } testName
                && member.GetValue(this) is AbTestConfigBase test
            )
                yield return (testName, test);
    }

    public string BuildDataJson() => BuildJson(TableOf);

    public string BuildRulesJson() => BuildJson(test => test.rules);

    /// <summary>Builds the data text only to show, by its errors, whether the asset is sound.</summary>
    public void GenerateDataJSON() => _ = BuildDataJson();

    /// <inheritdoc cref="GenerateDataJSON"/>
    public void GenerateRulesJSON() => _ = BuildRulesJson();

    private static JsonObject ToNode(object value) => JsonSerializer.SerializeToNode(value, Json.Options)!.AsObject();

    private string BuildJson(Func<AbTestConfigBase, JsonNode?> valueOf)
    {
        var members = GetTests().Select(entry => KeyValuePair.Create(entry.TestName, valueOf(entry.Test)));
        return Json.Write(new JsonObject(members), beautifyGeneratedJson);
    }

    private JsonObject TableOf(AbTestConfigBase test)
    {
        var table = ToNode(test.ToUntypedDictionary());
        if (omitDefaultFieldsInGeneratedDataJson)
            foreach (var (_, record) in table)
                StripDefaultsRecursive(record, ToNode(test.CreateDefaultRecord()));
        return table;
    }
}
