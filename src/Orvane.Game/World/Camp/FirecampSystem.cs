using Orvane.Game.Player;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Camp;

/// <summary>The camp fire: it heals a player who rests beside it, and is where the fallen wake up.</summary>
public sealed class FirecampSystem : Component
{
    private const float QuietSeconds = 3;

    [Inject]
    private PlayerModel playerModel = null!;

    [Authored]
    public float Radius { get; set; }

    /// <summary>The share of full health restored each second.</summary>
    [Authored]
    public float Regen { get; set; }

    protected override void OnCreate() => GameContext.Set(this);

    protected override void OnUpdate()
    {
        var player = playerModel.Unit;
        if (!player.Exists() || Vector3.Distance(player.Transform.Position, Transform.Position) >= Radius)
            return;
        if (player.LastDamageGet + QuietSeconds < Clock.Time)
            player.Heal(player.GetStatValue(StatType.Health) * Regen * Clock.Delta);
    }
}
