namespace Orvane.Game.Player.Devouring;

/// <summary>The tentacle of one devour. Its head stretches along its own y axis, out to the sphere and back.</summary>
internal sealed class DevourTentacle
{
    private const float TurnSeconds = 0.1f;
    private const float HitEffectSeconds = 5;

    private readonly SceneObject root;
    private readonly Transform head;
    private readonly SceneObject hitEffect;
    private readonly DevourSettings settings;

    public DevourTentacle(SceneObject root, DevourSettings settings)
    {
        (this.root, this.settings) = (root, settings);
        (head, hitEffect) = (root.Children[0].Transform, root.Children[1]);
        head.LocalScale = new Vector3(settings.TentacleHeadScaleX, 0, settings.TentacleHeadScaleZ);
        root.Active = false;
    }

    private float OneWaySeconds => settings.CatchingTime / 2;

    public void Aim(Transform sphere)
    {
        if (root.Exists())
            root.Transform.LookAt(sphere.Position);
    }

    public void Strike(Vector3 hero, Transform sphere)
    {
        root.Active = true;
        var reach = Vector3.Distance(hero, sphere.Position) + DevourAnimation.KnockBackDistance;
        head.TweenScaleY(reach / settings.TentacleLengthDiv, OneWaySeconds)
            .Eased(Ease.OutQuint)
            .OnComplete(() => Retract(sphere.Position));
    }

    public void Destroy() => root.Destroy();

    private void Retract(Vector3 sphere)
    {
        root.Transform.TweenLookAt(sphere, TurnSeconds);
        head.TweenScaleY(0, OneWaySeconds).Eased(Ease.InCubic);
        root.Destroy(OneWaySeconds + TurnSeconds);

        // Set loose, so that it plays on where it is after the tentacle has gone.
        hitEffect.SetParent(null, keepWorldPlacement: true);
        hitEffect.Transform.LookAt(sphere.WithY(hitEffect.Transform.Position.Y));
        hitEffect.Active = true;
        hitEffect.Destroy(HitEffectSeconds);
    }
}
