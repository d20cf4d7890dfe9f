namespace Orvane.Game.Player.Hero;

/// <summary>Spawns the hero as the scene starts, where it stood at the last save.</summary>
public sealed class PlayerFactory : Component
{
    [Authored]
    private PlayerUnit playerTemplate = null!;

    /// <summary>Where a new player starts.</summary>
    [Authored]
    public Transform SpawnPoint { get; private set; } = null!;

    [Inject]
    private PlayerModel player = null!;

    protected override void OnStart()
    {
        var hero = Scene.Instantiate(playerTemplate, SpawnPoint.Object);
        Injector.InjectTree(hero.Object);
        player.InitializeUnit(hero);
        if (player.LastPosition.Normalized != Vector3.Zero)
            hero.Agent.Warp(player.LastPosition);
    }
}
