namespace Orvane.Game.Player.Hero;

/// <summary>Spawns the hero as the scene starts, where it stood at the last save.</summary>
public sealed class PlayerFactory : Component
{
    [Authored]
    private PlayerUnit playerTemplate = null!;

    [Authored]
    private Transform spawnPoint = null!;

    [Inject]
    private PlayerModel player = null!;

    protected override void OnStart()
    {
        var hero = Scene.Instantiate(playerTemplate, spawnPoint.Object);
        Injector.InjectTree(hero.Object);
        player.InitializeUnit(hero);
        if (player.LastPosition.Normalized != Vector3.Zero)
            hero.Agent.Warp(player.LastPosition);
    }
}
