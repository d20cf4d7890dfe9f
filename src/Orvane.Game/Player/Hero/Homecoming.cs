using Orvane.Game.World.Camp;

namespace Orvane.Game.Player.Hero;

/// <summary>The way back for a hero that has died or strayed.</summary>
internal static class Homecoming
{
    private const int CampIsland = 1;

    public static void ReturnTo(this PlayerModel player, FirecampSystem fire)
    {
        player.Unit.Agent.Warp(fire.Transform.Position);
        player.SetCurrentLocation(CampIsland);
    }
}
