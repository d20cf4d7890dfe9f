namespace Orvane.Game.Analytics;

/// <summary>The members of a JSON object in the order they are written: texts, numbers, booleans and further objects.</summary>
public sealed class EventParameters : OrderedDictionary<string, object?>
{
    /// <summary>Adds a member that is left out altogether unless the condition holds.</summary>
    public EventParameters WithIf(bool condition, string name, object value)
    {
        if (condition)
            this[name] = value;
        return this;
    }
}
