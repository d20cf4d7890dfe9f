using Orvane.Game.Player;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Keeps the hero still, and so out of all fights, until it is disposed.</summary>
internal sealed class HeroHold : IDisposable
{
    private readonly IDisposable hold = GameContext.Get<PlayerModel>().HoldStill();

    public void Dispose() => hold.Dispose();
}
