/*
 * Shoots the head out in the first half of the catching time and draws it back in the second, by
 * scaling its y between 0 and the reach. Strike starts this and chains to Retract, while Aim,
 * called each frame of the catch, keeps the root turned to the sphere. Retract also schedules the
 * root's destruction; Destroy ends it sooner.
 */
namespace Orvane.Game.Player.Devouring;

/// <summary>The tentacle of one devour. Its head stretches along its own y axis, out to the sphere and back.</summary>
internal sealed class DevourTentacle
{
    private const float TurnSeconds = 0.1f;
    private const float HitEffectSeconds = 5;

    private readonly SceneObject hitEffect;
    private readonly DevourSettings settings;

    public DevourTentacle(SceneObject root, DevourSettings settings)
    {
        (Root, this.settings) = (root, settings);
        (Head, hitEffect) = (Root.Children[0].Transform, Root.Children[1]);
        Head.LocalScale = new Vector3(settings.TentacleHeadScaleX, 0, settings.TentacleHeadScaleZ);
        Root.Active = false;
    }

    public SceneObject Root { get; }
    public Transform Head { get; }

    private float OneWaySeconds => settings.CatchingTime / 2;

    public void Aim(Transform sphere)
    {
        if (Root.Exists())
            Root.Transform.LookAt(sphere.Position);
    }

    public void Strike(Vector3 hero, Transform sphere)
    {
        Root.Active = true;
        // The body is being knocked back, so that distance is added: a sphere 3.9 away gives 5.1,
        // and with a divisor of 1.7 a scale of 3.
        var reach = Vector3.Distance(hero, sphere.Position) + DevourAnimation.KnockBackDistance;
        Head.TweenScaleY(reach / settings.TentacleLengthDiv, OneWaySeconds)
            .Eased(Ease.OutQuint)
            .OnComplete(() => Retract(sphere.Position));
    }

    public void Destroy() => Root.Destroy();

    private void Retract(Vector3 sphere)
    {
        Root.Transform.TweenLookAt(sphere, TurnSeconds);
        Head.TweenScaleY(0, OneWaySeconds).Eased(Ease.InCubic);
        Root.Destroy(OneWaySeconds + TurnSeconds);

        // Set loose, so that it plays on where it is after the tentacle has gone.
        hitEffect.SetParent(null, keepWorldPlacement: true);
        // Aimed at the effect's own height, so that it turns sideways only and does not tilt.
        hitEffect.Transform.LookAt(sphere.WithY(hitEffect.Transform.Position.Y));
        hitEffect.Active = true;
        hitEffect.Destroy(HitEffectSeconds);
    }
}
