/*
 * Carries one modifier between the save and the running game: the constructor binds the record's
 * children, Read builds a new StatModifier from them and Write copies one in.
 */
namespace Orvane.Game.Player.Stats;

/// <summary>A lasting modifier in the save. Its stat is that of the record it sits in.</summary>
public sealed class StatModifierUd : UdObject
{
    public StatModifierUd(UdArgs args)
        : base(args)
    {
        // These keys are the save format; under a changed key, values already saved would not be
        // found.
        Name = Child("name");
        Value = Child("value");
        ModifierType = Child("modifier_type");
        Source = Child("source");
    }

    public UdValue<string?> Name { get; }
    public UdValue<float> Value { get; }
    public UdValue<ModifierType> ModifierType { get; }
    public UdValue<ModifierSource> Source { get; }

    /// <summary>
    /// The caller supplies the stat type because the record has none. Duration stays 0, which marks
    /// a lasting modifier.
    /// </summary>
    public StatModifier Read(StatType statType) =>
        new()
        {
            Name = Name.Value,
            StatType = statType,
            ModifierType = ModifierType.Value,
            Source = Source.Value,
            Value = Value.Value,
        };

    public void Write(StatModifier modifier)
    {
        Name.Value = modifier.Name;
        Value.Value = modifier.Value;
        ModifierType.Value = modifier.ModifierType;
        Source.Value = modifier.Source;
    }
}
