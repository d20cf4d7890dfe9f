using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Simulated time, and what its passing does to the hero and to the spawners.</summary>
public sealed class BotTime(SimulationSystem system, IReadOnlyList<EnemySpawner> spawners)
{
    public const float Minute = 60;

    private const double RespawnBelowHealth = 0.15f;

    /// <summary>The bot's respawn timers are the spawners' own cooldowns, which every real frame overwrites.</summary>
    public void ResetCooldowns()
    {
        foreach (var spawner in spawners)
            spawner.Cooldown = 0;
    }

    public void Play(float seconds)
    {
        CoolDown(seconds);
        CountPlay(seconds / Minute);
    }

    /// <summary>Time away from the game, which is no playtime.</summary>
    public void ProcessAFK(float minutes)
    {
        system.Config.CurrentTotalPlaytime += minutes;
        CoolDown(minutes * Minute);
        ApplyRegen(minutes * Minute);
    }

    public void ApplyRegen(double seconds) => system.Player.Unit.Heal(system.Hero.GetRegen() * seconds);

    /// <summary>A hero near death spends a minute on getting its health back.</summary>
    public void ProcessDeath()
    {
        if (system.Player.Unit.CurrentHealth / system.Hero.MaxHealth >= RespawnBelowHealth)
            return;

        CountPlay(1);
        system.Player.Unit.CurrentHealth = system.Hero.MaxHealth;
        system.Bot.Tally.CountRespawn++;
        Log.Info("=== PLAYER RESPAWN ===");
    }

    private void CountPlay(float minutes)
    {
        system.Config.CurrentPlaytime += minutes;
        system.Config.CurrentTotalPlaytime += minutes;
    }

    private void CoolDown(float seconds)
    {
        foreach (var spawner in spawners)
            spawner.Cooldown -= seconds;
    }
}
