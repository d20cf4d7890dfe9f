/*
 * Keeps one animation for each enemy reported by EnemySpawner.OnDied and advances them toward the
 * hero's present position. When one is over, its sphere goes back to the pool, its tentacle is
 * destroyed and the enemy's Devour is called. Destroying the component cleans up those still under
 * way without calling Devour.
 */
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Player.Devouring;

/// <summary>Devours every enemy that dies. Its stat rewards are granted only when the body has been reeled in.</summary>
public sealed class PlayerDevour : Component, IValidated
{
    private readonly List<DevourAnimation> animations = [];
    private readonly ObjectPool<DevourSphere> spheres = new();

    [Authored]
    private DevourSphere sphereTemplate = null!;

    [Authored]
    private SceneObject tentacleTemplate = null!;

    [Authored]
    private DevourSettings settings = null!;

    public void RegisterEnemy(EnemyUnit? enemy)
    {
        if (!enemy.Exists())
            return;
        var sphere = spheres.Spawn(sphereTemplate, enemy.Transform.Position);
        var tentacle = new DevourTentacle(Scene.Instantiate(tentacleTemplate, Object), settings);
        animations.Add(new DevourAnimation(enemy, sphere, tentacle, settings));
    }

    public IEnumerable<Flaw> Validate()
    {
        if (tentacleTemplate.Children.Count < 2)
            yield return "The tentacle needs its head as first child and its hit effect as second.";
    }

    protected override void OnCreate() => EnemySpawner.OnDied += RegisterEnemy;

    protected override void OnUpdate()
    {
        // Backwards, so that RemoveAt shifts only entries already visited.
        for (var i = animations.Count - 1; i >= 0; i--)
        {
            var animation = animations[i];
            if (animation.IsOver)
            {
                animations.RemoveAt(i);
                // Ends the tweens on the body before Devour takes the enemy over.
                CleanUp(animation);
                animation.Enemy.Devour();
            }
            else
                animation.Advance(Transform.Position, Clock.Delta);
        }
    }

    protected override void OnDestroy()
    {
        EnemySpawner.OnDied -= RegisterEnemy;
        animations.ForEach(CleanUp);
        animations.Clear();
    }

    private void CleanUp(DevourAnimation animation)
    {
        animation.Stop();
        // Only a sphere that still exists goes back to the pool; in OnDestroy it may already be
        // gone.
        if (animation.Sphere.Exists())
            spheres.Despawn(animation.Sphere);
    }
}
