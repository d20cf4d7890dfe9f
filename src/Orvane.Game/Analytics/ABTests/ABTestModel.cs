using Orvane.Game.Analytics.Reports;
using Orvane.Game.Composition;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>Which variant of each test the user is in, and the rules that assign them.</summary>
public sealed class ABTestModel(Lifetime lifetime) : Model<ABTestUd>(lifetime)
{
    public const string DefaultVariant = "A";
    public const char ForcePrefix = '*';
    public const char AnyUserPrefix = '+';

    private const string LegacyPlaytimeKey = "playtime_seconds";
    private const int NewUserPlaytimeSeconds = 30;

    private readonly IAnalyticsWrapper analytics = GameContext.Get<IAnalyticsWrapper>();
    private readonly bool isNewUser = FirstLaunch.IsPending;

    /// <summary>Draws one letter; a letter written twice has two chances.</summary>
    public static string SelectVariant(string? variants) =>
        variants switch
        {
            null or "" => DefaultVariant,
            [_] => variants,
            _ => variants[Dice.Range(0, variants.Length)].ToString(),
        };

    /// <summary>The stored variant, or null when the test is unassigned.</summary>
    public string? GetVariant(string testName) => Data.Tests.GetValueOrDefault(testName);

    public ABTestVariant Get(string testName) => new(GetVariant(testName) ?? DefaultVariant);

    public void SetVariant(string testName, string variant) => Data.Tests[testName] = variant;

    public void Apply(IEnumerable<KeyValuePair<string, string>> tests, bool isRemote)
    {
        foreach (var (testName, value) in tests)
            TryApply(testName, value, isRemote);
    }

    /// <summary>Applies a rule: "AB" draws once for new users, "+AB" once for anyone, and "*AB" every time.</summary>
    public bool TryApply(string? testName, string? value, bool isRemote)
    {
        if (string.IsNullOrEmpty(testName) || string.IsNullOrEmpty(value) || !RuleApplies(testName, value[0], isRemote))
            return false;

        var chosen = SelectVariant(value[0] is ForcePrefix or AnyUserPrefix ? value[1..] : value);
        SetVariant(testName, chosen);
        Log.Info($"[ABTest] Applied {(isRemote ? "Remote" : "Local")}: {testName} = {chosen} (raw: {value})");
        if (isRemote)
            analytics.Send(new ABTestRemoteEvent(testName, value, chosen));
        return true;
    }

    private bool RuleApplies(string testName, char prefix, bool isRemote) =>
        prefix switch
        {
            ForcePrefix => true,
            AnyUserPrefix => !Data.Tests.ContainsKey(testName),
            _ when isRemote && new DataVar<int>(LegacyPlaytimeKey, 0).Value > NewUserPlaytimeSeconds => false,
            _ => isNewUser && !Data.Tests.ContainsKey(testName),
        };
}
