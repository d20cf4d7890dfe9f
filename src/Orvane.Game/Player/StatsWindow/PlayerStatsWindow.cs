/*
 * Builds one pooled row for each of the hero's stats that is not excluded, then places the
 * separator between the ordinary and the special ones. The list is made once, in OnCreate, so
 * stats added later get no row.
 */
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.StatsWindow;

/// <summary>Lists the hero's stats, the special ones last.</summary>
public sealed class PlayerStatsWindow : View
{
    [Authored]
    private PlayerStatView statView = null!;

    [Authored]
    private SceneObject container = null!;

    [Authored]
    private SceneObject separator = null!;

    [Inject]
    private PlayerModel player = null!;

    private readonly ObjectPool<PlayerStatView> statViewPool = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        var stats = player.Unit.Stats.FindAll(stat => !IsExcluded(stat.Type));
        // False sorts before true, which puts ordinary stats first; within each group the order is
        // that of the StatType numbers.
        foreach (var stat in stats.OrderBy(stat => IsSpecial(stat.Type)).ThenBy(stat => stat.Type))
        {
            var row = statViewPool.Spawn(statView, Vector3.Zero, container);
            row.Object.Name = stat.Type.ToString();
            // Injection must come before Initialize, whose Render reads the row's injected icons
            // and player.
            Injector.InjectInto(row);
            row.Initialize(stat, IsSpecial(stat.Type));
        }

        // Sibling indexes count from zero, so nine ordinary rows take 0 to 8 and the separator
        // gets 9.
        separator.SiblingIndex = stats.Count(stat => !IsSpecial(stat.Type));
    }

    /// <summary>
    /// These types get no row and, as they are filtered out beforehand, do not count towards the
    /// separator's index.
    /// </summary>
    private static bool IsExcluded(StatType type) =>
        type is StatType.Damage or StatType.AttackCooldown or StatType.AttackRange or StatType.Lifesteal;

    private static bool IsSpecial(StatType type) =>
        type
            is StatType.UniversalDefenceFlat
                or StatType.UniversalDefencePercent
                or StatType.SuperCritChance
                or StatType.SuperCritDamagePercent
                or StatType.GlobalAttack
                or StatType.GlobalDefence;
}
