using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player.Stats;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Camp;
using Orvane.Game.World.Enemies;

namespace Orvane.Game.Player.Hero;

/// <summary>Brings the fallen hero back at the camp fire, and lets the enemies recover.</summary>
public readonly record struct RevivePlayerCommand(UnitCore Killer) : ICommand;

internal sealed class RevivePlayerCommandHandler : ICommandHandler<RevivePlayerCommand>
{
    private const float RetreatSeconds = 3;

    // The hero gets up in peace while the enemies that chased it run home.
    private const double RecoverySeconds = RetreatSeconds;

    // The fire heals only after a pause without damage; a revived hero waits this much less.
    private const double HealingHeadStart = 2;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private EnemiesModel enemies = null!;

    [Inject]
    private FirecampSystem fire = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    public void Execute(RevivePlayerCommand command)
    {
        analytics.Send(
            new PlayerDieEvent(command.Killer.Object.Name.Replace("(Clone)", ""), player.CurrentLocation.Number)
        );
        player.ReturnTo(fire);
        player.Unit.CurrentHealth = 1;
        player.Unit.LastDamageGet -= HealingHeadStart;
        player.Unit.Recover(RecoverySeconds);
        player.Data.DeathsCount.Value++;

        foreach (var enemy in enemies.Enemies)
        {
            // A body still on its way to be devoured stays dead.
            if (enemy.IsDead)
                continue;
            enemy.CurrentHealth = enemy.GetStatValue(StatType.Health);
            if (enemy.AggroTimer > 0)
                (enemy.AggroTimer, enemy.RetreatTimer) = (0, RetreatSeconds);
        }
        player.Unit.RaiseRevived(command.Killer);
    }
}
