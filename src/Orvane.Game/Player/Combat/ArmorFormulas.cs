namespace Orvane.Game.Player.Combat;

/// <summary>The designers' yardstick for armour: it doubles with every level.</summary>
public static class ArmorFormulas
{
    public static double Get(int level) => Math.Pow(2, level);
}
