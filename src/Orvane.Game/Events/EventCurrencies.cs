namespace Orvane.Game.Events;

/// <summary>The two currencies whose balances change damage.</summary>
public static class EventCurrencies
{
    public const string RedCrystal = "red_crystal";
    public const string BlueCrystal = "blue_crystal";
}
