using Orvane.Game.Player;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Keeps the hero still, and so out of all fights, until it is disposed.</summary>
internal sealed class HeroHold : IDisposable
{
    private readonly PlayerModel player = GameContext.Get<PlayerModel>();

    public HeroHold() => player.CanMove = false;

    public void Dispose() => player.CanMove = true;
}
