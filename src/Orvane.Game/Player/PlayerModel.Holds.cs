namespace Orvane.Game.Player;

public sealed partial class PlayerModel
{
    private int holds;

    /// <summary>
    /// Keeps the hero still until the hold is disposed. Holds are counted, so a cinematic that ends while a reveal
    /// still runs frees nothing; a hold disposed twice is let go once.
    /// </summary>
    public IDisposable HoldStill()
    {
        holds++;
        return new Hold(this);
    }

    private sealed class Hold(PlayerModel player) : IDisposable
    {
        private bool isReleased;

        public void Dispose()
        {
            if (isReleased)
                return;
            isReleased = true;
            player.holds--;
        }
    }
}
