namespace Orvane.Game.Analytics;

/// <summary>One report: a name, and a JSON object of the event's own members, its context and its variable data.</summary>
public abstract class BaseAnalyticsEvent
{
    private const string Mask = "***";

    public abstract string Name { get; }

    /// <summary>The fixed parameters, written first.</summary>
    protected virtual EventParameters Members => [];

    /// <summary>The parameters whose names vary, written last.</summary>
    protected virtual EventParameters Data => [];

    /// <summary>The parameter, if any, whose value must stay out of the log.</summary>
    protected virtual string? SecretMember => null;

    private protected virtual EventParameters Context => [];

    public string ToJson(bool maskSecret = false)
    {
        var body = new EventParameters();
        foreach (var (name, value) in Members.Concat(Context).Concat(Data))
            body.TryAdd(name, maskSecret && name == SecretMember && value is not null ? Mask : value);
        return Json.Write(body);
    }
}
