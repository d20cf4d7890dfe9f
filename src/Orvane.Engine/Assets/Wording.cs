namespace Orvane.Engine.Assets;

/// <summary>Small helps for the sentences that the content check tells.</summary>
public static class Wording
{
    /// <summary>A class's name after "a" or "an", as it is said: an ItemConfig, a Tune, a UnitView, an Upgrade.</summary>
    public static string A(string name) =>
        name switch
        {
            ['A' or 'E' or 'I' or 'O', ..] => "an " + name,
            ['U', 'p' or 'n' or 'm' or 'd', ..] when !name.StartsWith("Uni", StringComparison.Ordinal) => "an " + name,
            _ => "a " + name,
        };
}
