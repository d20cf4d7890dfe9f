namespace Orvane.Game.World.Simulation.Estimates;

/// <summary>The last two islands open together.</summary>
internal static class LastIslands
{
    private const int LastButOne = 9;

    /// <summary>The furthest island that a gate to this one opens.</summary>
    public static int OpenedWith(int island) => island == LastButOne ? island + 1 : island;
}
