namespace Orvane.Game.World.Gates;

public static class GateListExtensions
{
    /// <summary>The gates that exist and are still locked, in their order.</summary>
    public static List<Gate> Locked(this List<Gate> gates) => gates.FindAll(gate => gate.Exists() && !gate.IsUnlocked);
}
