/*
 * Binds four typed values to named child nodes of its arguments; the stat and modifier types are
 * held as plain integers, and the name is given an empty string as its default.
 */
namespace Orvane.Game.Meta.Mail;

/// <summary>A stat modifier attached to a mail.</summary>
public sealed class StatRewardUd : UdObject
{
    public StatRewardUd(UdArgs args)
        : base(args)
    {
        StatType = new(Child("stat_type"));
        Value = new(Child("value"));
        ModifierType = new(Child("modifier_type"));
        Name = new(Child("name"), "");
    }

    public UdValue<int> StatType { get; }
    public UdValue<float> Value { get; }
    public UdValue<int> ModifierType { get; }
    public UdValue<string> Name { get; }
}
