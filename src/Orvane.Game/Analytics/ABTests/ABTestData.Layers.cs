/*
 * Loads the test tables and merges later layers over them, keeping two forms in step: the typed
 * groups that the game reads and the JSON that is stored. Initialize must come first, since it
 * sets the model that the other steps use. Incoming text is parsed and validated before anything
 * is replaced, and a rejected text is logged, and also sent to analytics if it is remote.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Game.Analytics.Reports;

namespace Orvane.Game.Analytics.ABTests;

// The tables come in three layers, each replacing the one before test by test: local, stored and remote.
public static partial class ABTestData
{
    /// <summary>Applies the local tables, and over them those that an earlier run stored.</summary>
    public static void Initialize(ABTestModel abTestModel, ABTestDataConfig dataConfig)
    {
        // Set before the rest, because reading the stored tables and saving the merged ones both
        // go through the model.
        Tests.Model = abTestModel;
        // The indexer throws if a test of the asset has no group in the registry, so a new test
        // must be added to both.
        foreach (var (testName, test) in dataConfig.GetTests())
            Tests.GroupsByKey[testName].SetValuesUntyped(test.ToUntypedDictionary());

        Tests.CurrentAbData = Json.ReadObject(dataConfig.BuildDataJson());
        Overlay(ReadStoredTables());
        // Saves the merged result, so a test that is new in the asset joins the stored tables at
        // the first start that has it.
        Model.Data.AbData.Value = Json.Write(Tests.CurrentAbData);
    }

    public static void ApplyRemoteAll(string? dataJson, string? rulesJson = null, bool isRemote = false)
    {
        if (!string.IsNullOrEmpty(dataJson))
            ApplyRemoteData(dataJson, isRemote);
        if (!string.IsNullOrEmpty(rulesJson))
            ApplyRemoteRules(rulesJson, isRemote);
    }

    /// <summary>Replaces the tables that the text names and stores the result. One bad table rejects the whole text.</summary>
    public static void ApplyRemoteData(string json, bool isRemote)
    {
        if (!TryParse(json, ABTestDataConfig.RemoteDataKey, isRemote, out var tables))
            return;
        // Checks each table before the first is applied, so a failure leaves the groups and the
        // JSON untouched. Names without a group pass here and are skipped by Overlay.
        if (!tables.All(table => TryValidateCohorts(table.Key, Json.Write(table.Value), isRemote)))
            return;

        Overlay(tables);
        var merged = Json.Write(Tests.CurrentAbData);
        // Compares with the stored text before it is overwritten below. Only a remote change
        // raises the revision and is reported; receiving the same data again does neither.
        if (isRemote && merged != Model.Data.AbData.Value)
            Send(new ABTestDataEvent(++Model.Data.AbDataRevision.Value, merged));
        Model.Data.AbData.Value = merged;
    }

    public static void ApplyRemoteRules(string json, bool isRemote)
    {
        if (!TryParse(json, ABTestDataConfig.RemoteRulesKey, isRemote, out var rules))
            return;
        // Rules for unknown tests and null rules are dropped silently, while one rule that is not
        // a string rejects them all.
        var known = rules.Where(rule => Tests.GroupsByKey.ContainsKey(rule.Key) && rule.Value is not null).ToList();
        // When nothing matches, Find returns a default pair whose key is null, so the pattern
        // fails and the rules are applied.
        if (known.Find(rule => rule.Value!.GetValueKind() != JsonValueKind.String).Key is { } mistyped)
            Reject(
                $"{ABTestDataConfig.RemoteRulesKey} JSON is invalid",
                $"The rule of '{mistyped}' is not a text.",
                isRemote
            );
        else
            Model.Apply(known.Select(rule => KeyValuePair.Create(rule.Key, (string)rule.Value!)), isRemote: true);
    }

    public static void ApplyRemote(string testName, string json) =>
        Tests.GroupsByKey.GetValueOrDefault(testName)?.ApplyRemote(json);

    public static bool TryValidateCohorts(string testName, string cohortsJson, bool isRemote)
    {
        try
        {
            Tests.GroupsByKey.GetValueOrDefault(testName)?.ValidateCohorts(cohortsJson);
            return true;
        }
        catch (JsonException exception)
        {
            Reject($"Cohorts JSON is invalid for test '{testName}'", exception.Message, isRemote);
            return false;
        }
    }

    private static void Overlay(JsonObject tables)
    {
        foreach (var (testName, table) in tables.Where(table => Tests.GroupsByKey.ContainsKey(table.Key)))
        {
            // A JSON node can have only one parent, so the table is cloned before it joins this
            // object.
            Tests.CurrentAbData[testName] = table?.DeepClone();
            ApplyRemote(testName, Json.Write(table));
        }
    }

    private static JsonObject ReadStoredTables()
    {
        try
        {
            var tables = Json.ReadObject(Model.Data.AbData.Value ?? "");
            // One stored table that does not fit its record type discards the whole stored layer,
            // not just that table.
            foreach (var (testName, table) in tables)
                Tests.GroupsByKey.GetValueOrDefault(testName)?.ValidateCohorts(Json.Write(table));
            return tables;
        }
        catch (JsonException)
        {
            // A new save has none, and unreadable ones are simply replaced by the local tables.
            return [];
        }
    }

    private static bool TryParse(string json, string key, bool isRemote, [NotNullWhen(true)] out JsonObject? parsed)
    {
        try
        {
            parsed = Json.ReadObject(json);
        }
        catch (JsonException exception)
        {
            parsed = null;
            Reject($"{key} JSON is invalid", exception.Message, isRemote);
        }
        return parsed is not null;
    }

    private static void Reject(string problem, string error, bool isRemote)
    {
        var message = $"[ABTest] {problem} and will be ignored. Error: {error}";
        Log.Warning(message);
        if (isRemote)
            Send(new ABTestDataEvent(message));
    }

    private static void Send(ABTestDataEvent report) => GameContext.Get<IAnalyticsWrapper>().Send(report);
}
