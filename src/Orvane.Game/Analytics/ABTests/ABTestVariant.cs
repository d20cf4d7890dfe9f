namespace Orvane.Game.Analytics.ABTests;

/// <summary>The letter of one variant of a test.</summary>
public readonly record struct ABTestVariant(string Value)
{
    public static implicit operator string(ABTestVariant variant) => variant.Value;

    public bool Is(string expectedVariant) => Value == expectedVariant;

    public override string ToString() => Value ?? "null";
}
