using System.Globalization;

namespace Orvane.Game.Meta.Currency;

/// <summary>How balances and prices in gems are written: exactly, unlike other numbers.</summary>
public static class Gems
{
    public static string InFull(double amount) => amount.ToString(CultureInfo.InvariantCulture);

    public static string WithIcon(double amount) => $"<sprite name=Gem>{InFull(amount)}";
}
