namespace Orvane.Game.Player.Hero;

/// <summary>
/// Spawns the hero as the scene starts, where it stood at the last save. It finds its footing once the walkable area
/// is ready, and the scenery around it is built meanwhile, so that the rest of start-up need not wait for either.
/// Wherever a tree, a rock or a creature stands between the hero and the camera, the hero shows through it, with all
/// that it wears and wields.
/// </summary>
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
        hero.Object.Add<KeptInSight>();
        Injector.InjectTree(hero.Object);
        player.InitializeUnit(hero);
        if (player.LastPosition.Normalized != Vector3.Zero)
            hero.Agent.PlaceAt(player.LastPosition);
        Island.PrepareViewOf(hero.Transform.Position);
    }
}
