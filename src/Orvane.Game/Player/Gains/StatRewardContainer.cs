namespace Orvane.Game.Player.Gains;

/// <summary>The HUD's stack of stat gains.</summary>
public sealed class StatRewardContainer : GainTextStack
{
    /// <param name="text">Rich text.</param>
    /// <param name="isVip">The VIP multiplier raised the gain, which is then shown in gold.</param>
    public void Create(string text, bool isVip) => Add(text, isVip);

    protected override void OnCreate() => GameContext.Set(this);
}
