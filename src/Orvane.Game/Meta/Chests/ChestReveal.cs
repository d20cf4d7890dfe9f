using Orvane.Game.Core.Audio;

namespace Orvane.Game.Meta.Chests;

/// <summary>The steps that both chest flows take on the chest screen.</summary>
internal static class ChestReveal
{
    /// <summary>Opens one chest for each of the contents, in order. The screen is closed whatever happens.</summary>
    public static async Task Play<T>(
        ChestDef look,
        IReadOnlyList<T> contents,
        Action<ChestOpenView, IReadOnlyList<T>> begin,
        Action<ChestOpenView, T> show
    )
    {
        if (
            GameContext.Get<UINavigator>().Open<ChestOpenView>(ChestOpenView.Address, withBackground: false)
            is not { } view
        )
            return;

        try
        {
            var audio = GameContext.Get<IAudioPlayer>();
            audio.PlaySoundOnce(AudioKeys.ChestBuy);
            view.SetChestSprites(look.ClosedSprite, look.OpenedSprite);
            begin(view, contents);
            for (var i = 0; i < contents.Count; i++)
            {
                view.ResetAnimation();
                view.SetChestCount(contents.Count - i);
                view.SetActive(true);
                await view.WaitForTap();

                show(view, contents[i]);
                audio.PlaySoundOnce(AudioKeys.ChestRiser);
                await view.WaitForTapOrAnimationEnd();
                await view.WaitForTap();
            }
        }
        finally
        {
            view.Close();
        }
    }
}
