/*
 * Guards against static state that keeps a finished game alive. The first game is left through
 * only a weak reference, a second one is started to replace it, and the hero must then be
 * collectable.
 */
using System.Runtime.CompilerServices;
using Orvane.Game.Player;

namespace Orvane.Game.Tests.Core;

public sealed class RunReleaseTests
{
    [Fact]
    public void A_finished_game_is_let_go_once_the_next_one_starts_whatever_screen_it_ended_on()
    {
        var first = PlayAndQuitInTheShop();
        using var next = TestGame.Start();
        next.Click("MailButton").Run(1);

        // The second collection frees objects that the first one only handed to their finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.TryGetTarget(out _), "The first game's hero is still held by something static.");
    }

    // Not inlined, so that nothing on this frame of the stack holds the first game.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<PlayerModel> PlayAndQuitInTheShop()
    {
        var game = TestGame.Start();
        game.Click("ShopButton").Run(1);
        var hero = new WeakReference<PlayerModel>(game.Get<PlayerModel>());
        game.Quit();
        return hero;
    }
}
