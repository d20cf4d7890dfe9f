/*
 * Runs the steps after a roster's mini-boss has fallen: the chest opens on camera, the stage's
 * rewards are granted and revealed, and the next mini-boss is called after a pause. The gate
 * system is paused until the reward queue is empty. The next spawn is left to
 * RosterSpawnNextMiniBossFlow, which checks the event again.
 */
using Orvane.Game.Events.Arena;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Events.Cinematics;

/// <summary>Pays a roster's stage, opens its chest on camera, and then calls the next mini-boss.</summary>
public readonly record struct RosterMiniBossKilledFlow(int ProgressIndex) : IFlow;

/// <inheritdoc cref="RosterMiniBossKilledFlow"/>
public sealed class RosterMiniBossKilledFlowRunner : IFlowRunner<RosterMiniBossKilledFlow>
{
    private const float CameraFlightDuration = 0.5f;
    private const float CameraFollowDistance = -5;
    private const float WaitAfterFlight = 0.5f;
    private const float WaitAfterChestOpen = 0.5f;
    private const float WaitBeforeNextSpawn = 5;
    private const string RevealChestKey = "general";

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private EventBossGateSystem gateSystem = null!;

    [Inject]
    private ChestQueueModel chestQueue = null!;

    public async Task Execute(RosterMiniBossKilledFlow flow)
    {
        if (eventsRepository.StartedEvent is not { IsRoster: true, Def.CrystalRoster: { } roster } run)
            return;

        gateSystem.SetMiniBossFlowRunning(true);
        // The finally block resumes the gate system even if a step throws; otherwise its updates
        // would stay paused.
        try
        {
            await OpenChest(run, flow.ProgressIndex);
            EnqueueRewards(roster.GetStageRewards(flow.ProgressIndex));
            await chestQueue.WaitUntilQueueEmpty();
        }
        finally
        {
            gateSystem.SetMiniBossFlowRunning(false);
        }

        // After the last stage there is no mini-boss left to call.
        if (run.IsProgressComplete)
            return;
        await Wait.Seconds(WaitBeforeNextSpawn);
        // Only the key is passed on, so that the next flow can tell whether this run is still the
        // current one after the wait.
        await App.InitiateFlow(new RosterSpawnNextMiniBossFlow(run.Key));
    }

    private async Task OpenChest(EventModel run, int stage)
    {
        // Without a chest only the camera scene is skipped; Execute still pays the rewards.
        if (
            !gateSystem.TryGetFirstAvailableChest(
                EventBossGateSystem.GetChestDifficultyForStage(run, stage),
                out var chest
            )
        )
            return;

        using var shot = new CameraShot("RosterChestCameraAnchor", CameraFollowDistance);
        await shot.WatchOpening(chest, CameraFlightDuration, WaitAfterFlight);
        if (chest.Animation is null)
            return;
        await Wait.Seconds(WaitAfterChestOpen);
        // WatchOpening has waited for the animation to end, so the reset does not cut it short.
        chest.Animation.Reset();
    }

    // Chests queue their own opening. Stats and items are granted here, and the reveal only shows them.
    private void EnqueueRewards(List<RewardBase> rewards)
    {
        // Baking comes first, since the grant and the reveal below both use these same rewards.
        App.ExecuteCommand(new BakeRewardsCommand(rewards));
        var revealed = rewards.FindAll(reward => reward is StatReward or ItemReward);
        // Puts the revealed rewards last: a chest, a stat and extra time are granted as chest,
        // extra time, stat.
        EventPrizes.Grant([.. rewards.Except(revealed), .. revealed]);
        if (revealed.Count == 0)
            return;
        chestQueue.EnqueueRewards(revealed, RevealChestKey);
        App.RequestAppUpdateFlow();
    }
}
