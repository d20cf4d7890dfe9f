namespace Orvane.Game.Analytics.ABTests;

/// <summary>One test as a designer authors it.</summary>
public abstract class AbTestConfigBase
{
    /// <summary>The rule to publish for the test, such as "+AB". The game takes its rules from the remote configuration.</summary>
    public string? rules;

    /// <summary>The records by variant; of two entries for one variant the later wins.</summary>
    public static Dictionary<string, T> BuildVariantsDictionary<T>(IEnumerable<AbVariant<T>?>? variants)
        where T : class, new()
    {
        var records = new Dictionary<string, T>();
        foreach (var entry in variants?.OfType<AbVariant<T>>() ?? [])
            records[entry.variant] = entry.data;
        return records;
    }

    public abstract object ToUntypedDictionary();

    public abstract object CreateDefaultRecord();
}

/// <summary>A test whose variants are records of type <typeparamref name="T"/>.</summary>
public abstract class AbTestConfig<T, TVariant> : AbTestConfigBase, IValidated
    where T : class, new()
    where TVariant : AbVariant<T>
{
    public List<TVariant> variants = [];

    public Dictionary<string, T> ToDictionary() => BuildVariantsDictionary(variants);

    public override object ToUntypedDictionary() => ToDictionary();

    public override object CreateDefaultRecord() => new T();

    public IEnumerable<Flaw> Validate()
    {
        if (!ABTestEntry.ValidateDevelopVariant(rules))
            yield return $"'{rules}' is not a rule: letters from A to Z, after an optional + or *.";
        foreach (var entry in variants.Where(entry => !ABTestEntry.ValidateDefaultVariant(entry.variant)))
            yield return $"'{entry.variant}' is not a variant: one letter from A to Z.";
    }
}

/// <summary>One variant's letter and record.</summary>
public abstract class AbVariant<T>
    where T : class, new()
{
    public string variant = "";
    public T data = new();
}
