/*
 * Pays out an event unit, but only while the current event has the same key as the spawner's
 * definition. Execute first counts the kill by the unit's role, then adds the currency of the
 * variant that CreateUnit put on the unit, with a floating text and a sound. The flows that
 * CountKill starts are not waited for.
 */
using Orvane.Game.Core.Audio;
using Orvane.Game.Events;
using Orvane.Game.Events.Cinematics;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Player.Gains;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.World.Spawners.Rewards;

/// <summary>Books a devoured event unit: a stage or a kill, and the currency that it carried.</summary>
public readonly record struct GrantSpawnerEventCurrencyRewardCommand(EnemySpawner Spawner, EnemyUnit Unit) : ICommand;

public sealed class GrantSpawnerEventCurrencyRewardCommandHandler
    : ICommandHandler<GrantSpawnerEventCurrencyRewardCommand>
{
    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventStyleConfig eventStyle = null!;

    [Inject]
    private EventAnalyticsModel eventAnalytics = null!;

    [Inject]
    private EventCurrencyRewardContainer gains = null!;

    [Inject]
    private IAudioPlayer audioPlayer = null!;

    public void Execute(GrantSpawnerEventCurrencyRewardCommand command)
    {
        if (
            eventsRepository.CurrentEvent is not { } run
            || command.Spawner.Config.EventDef is not { } def
            || def.Key != run.Key
        )
            return;

        // Comes before the currency check, so a unit that carries none still counts as a kill.
        CountKill(run, def.UnitType);
        // The variant is null when the event lists none; that or an amount of 0 or less pays
        // nothing.
        if (command.Unit.EventUnitReward is not { CurrencyAmount: > 0 } variant)
            return;

        run.AddCurrency(variant.CurrencyKey, variant.CurrencyAmount);
        var style = eventStyle.GetCurrencyStyle(variant.CurrencyKey);
        gains.Create(
            $"<color={ColorCodes.TruncatedRgba(style.Color)}>+{variant.CurrencyAmount.ToPlayerText()}{style.Sprite.Tag}"
        );
        audioPlayer.PlaySoundOnce(AudioKeys.DevourEvent);
    }

    private void CountKill(EventModel run, EventUnitType type)
    {
        switch (type)
        {
            case EventUnitType.MiniBoss:
                // Read before AddProgress, so that the flow gets the stage just beaten: at a
                // progress of 2 it is given 2.
                var stage = run.Progress;
                run.AddProgress(1);
                if (run.IsRoster)
                    App.InitiateFlow(new RosterMiniBossKilledFlow(stage)).Forget();
                else
                    App.InitiateFlow(new EventMiniBossKilledFlow(stage)).Forget();
                break;
            case EventUnitType.Boss:
                // Adds the full ProgressMax, however far the run had come.
                run.AddProgress(run.ProgressMax);
                App.InitiateFlow(new EventBossChestRewardFlow(run.Difficulty)).Forget();
                break;
            default:
                // Mobs are only counted for analytics and do not move the event's progress.
                eventAnalytics.IncrementEventMobKilled(run.Key);
                break;
        }
    }
}
