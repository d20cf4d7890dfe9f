namespace Orvane.Game.Analytics.ABTests;

/// <summary>The user's A/B assignments, and the tables that were last in force.</summary>
public sealed class ABTestUd : UdObject
{
    public ABTestUd(UdArgs args)
        : base(args)
    {
        Tests = new(Child("tests"));
        AbData = new(Child("ab_data"), "");
        AbDataRevision = new(Child("ab_data_revision"));
    }

    /// <summary>The assigned variant by test name.</summary>
    public UdDictValue<string> Tests { get; }

    /// <summary>The merged tables, as compact JSON.</summary>
    public UdValue<string> AbData { get; }

    /// <summary>How often remote data has changed the tables.</summary>
    public UdValue<int> AbDataRevision { get; }
}
