/*
 * Measures real time between updates and, after a long gap, shortens the cooldown of enemy
 * spawners by that gap. The amount passes through userModel.SkipSeconds, which is used and cleared
 * in the same update.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Analytics.Trackers;

/// <summary>Takes a long gap between two frames for a pause, and lets the spawners' countdowns catch up on it.</summary>
public sealed class AppPauseTimeSkipSystem : SystemBase
{
    private const double PauseThreshold = 3;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    private double lastFrameTime;

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        var gap = Clock.RealTime - lastFrameTime;
        // Zero means no frame has been seen yet, so the first update is never a pause. The whole
        // gap is skipped, not just the part above the threshold: 45 seconds away skips 45.
        if (lastFrameTime > 0 && gap > PauseThreshold)
            userModel.SkipSeconds = (float)gap;
        lastFrameTime = Clock.RealTime;

        if (userModel.SkipSeconds > 0)
            SkipSpawnerTimers(userModel.SkipSeconds);
    }

    private void SkipSpawnerTimers(float seconds)
    {
        // Full spawners keep their cooldown. A cooldown may go below zero: 20 less 45 leaves -25.
        foreach (var spawner in enemiesModel.Spawners.Where(spawner => !spawner.IsFull))
            spawner.Cooldown -= seconds;
        Log.Info($"Skip {seconds}s of spawner timers");
        // Without this the same skip would be applied again on the next update.
        userModel.SkipSeconds = 0;
    }
}
