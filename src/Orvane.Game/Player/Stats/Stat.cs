namespace Orvane.Game.Player.Stats;

/// <summary>One number of a unit: a base value, the modifiers on it, and what they come to.</summary>
public sealed partial class Stat
{
    private readonly Observable<double> value = new(0);
    private readonly Observable<double> specificValue = new(0);
    private readonly List<StatModifier> temporaryModifiers = [];

    /// <summary>For content, which gives only a type and a base value to build real stats from.</summary>
    public Stat() => Modifiers = [];

    /// <param name="modifiers">Kept, not copied: stats that are given one list share their modifiers.</param>
    public Stat(double baseValue, StatType type, List<StatModifier>? modifiers = null)
    {
        BaseValue = baseValue;
        Type = type;
        Modifiers = modifiers ?? [];
        UpdateValue();
    }

    public StatType Type { get; init; }
    public double BaseValue { get; set; }

    [NotAuthored]
    public List<StatModifier> Modifiers { get; }

    public IReadOnlyList<StatModifier> TemporaryModifiers => temporaryModifiers;

    /// <summary>The base value with its modifiers. Observable.</summary>
    public double Value => value.Value;

    /// <summary><see cref="Value"/> bent by the type's curve: a speed, a chance or a factor. Observable.</summary>
    public double SpecificValue => specificValue.Value;

    /// <summary><see cref="Value"/> for per-frame code, which must not depend on it.</summary>
    public double FastValue => value.Peek();

    public double FastSpecificValue => specificValue.Peek();

    /// <summary>Adds the modifier, or merges it into one of the same name, in which case it is not kept.</summary>
    public void AddModifier(StatModifier modifier)
    {
        if (FindModifier(modifier.Name) is { } namesake)
            namesake.Absorb(modifier);
        else
        {
            Modifiers.Add(modifier);
            ListTemporaryModifiers();
        }
        UpdateValue();
    }

    public void RemoveModifier(StatModifier modifier)
    {
        Modifiers.Remove(modifier);
        ListTemporaryModifiers();
        UpdateValue();
    }

    public StatModifier? FindModifier(string? name)
    {
        foreach (var modifier in Modifiers)
        {
            if (modifier.Name == name)
                return modifier;
        }
        return null;
    }

    /// <summary>Recomputes the stat, which adding and removing do by themselves.</summary>
    public void UpdateValue()
    {
        value.Value = Get();
        specificValue.Value = GetPostFormulaMultiplier() * CalculateSpecificValue(Type, FastValue);
    }

    private void ListTemporaryModifiers()
    {
        temporaryModifiers.Clear();
        foreach (var modifier in Modifiers)
        {
            if (modifier.Source == ModifierSource.AbilityTemporary)
                temporaryModifiers.Add(modifier);
        }
    }
}
