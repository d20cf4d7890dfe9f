namespace Orvane.Game.Player.Gains;

/// <summary>The HUD's stack of event currency gains.</summary>
public sealed class EventCurrencyRewardContainer : GainTextStack
{
    public void Create(string text) => Add(text, isVip: false);

    protected override void OnCreate() => GameContext.Set(this);
}
