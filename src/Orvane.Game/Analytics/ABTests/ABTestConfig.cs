namespace Orvane.Game.Analytics.ABTests;

/// <summary>The older, hand-written form of the test list. Designers may keep notes in one; the game never reads it.</summary>
public sealed class ABTestConfig : Asset
{
    public bool UseDevelopVariant { get; set; }
    public List<ABTestEntry> Tests { get; set; } = [];

    /// <summary>The names of every test that the game knows.</summary>
    public static IEnumerable<string> TestNames() =>
        typeof(ABKeys)
            .GetFields()
            .Where(key => key is { IsLiteral: true, FieldType: var type } && type == typeof(string))
            .Select(key => (string)key.GetRawConstantValue()!);

    /// <summary>Appends an entry for every test that has none, in the order of their names.</summary>
    public void Fill()
    {
        var missing = TestNames().Except(Tests.Select(test => test.testName)).Order(StringComparer.InvariantCulture);
        Tests.AddRange([.. missing.Select(name => new ABTestEntry { testName = name })]);
    }
}

/// <summary>One test of an <see cref="ABTestConfig"/>.</summary>
public sealed class ABTestEntry
{
    [KeysDropdown(typeof(ABKeys))]
    public string testName = "";
    public string defaultVariant = "";
    public string developVariant = "";
    public string availableCohorts = "";
    public string dataJson = "";

    /// <summary>Whether the text is exactly one letter from A to Z.</summary>
    public static bool ValidateDefaultVariant(string? value) => value is [>= 'A' and <= 'Z'];

    /// <summary>Whether the text is empty, or letters from A to Z after an optional prefix.</summary>
    public static bool ValidateDevelopVariant(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return true;
        var letters = value[0] is ABTestModel.ForcePrefix or ABTestModel.AnyUserPrefix ? value[1..] : value;
        return letters.Length > 0 && letters.All(char.IsAsciiLetterUpper);
    }
}
