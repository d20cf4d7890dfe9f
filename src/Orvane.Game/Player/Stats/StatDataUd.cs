namespace Orvane.Game.Player.Stats;

/// <summary>One of the hero's stats in the save, with its lasting modifiers.</summary>
public sealed class StatDataUd : UdObject
{
    public StatDataUd(UdArgs args)
        : base(args)
    {
        Stat = Child("stat_type");
        BaseValue = Child("base_value");
        Modifiers = new(Child("modifiers", serializationCaching: false), record => new StatModifierUd(record));
    }

    public UdValue<StatType> Stat { get; }

    /// <summary>Written but never read back: base values always come from content.</summary>
    public UdValue<double> BaseValue { get; }

    public UdListObject<StatModifierUd> Modifiers { get; }
}
