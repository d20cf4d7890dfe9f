/*
 * Flies a copy of the camera template from this object's position to a requested point at an even
 * pace over one second, leaves it there for another second, then destroys it.
 */
using System.Collections;

namespace Orvane.Game.World.Cameras;

/// <summary>Shows a point through a second, temporary camera that flies there from this object.</summary>
public sealed class CameraGateSystem : Component
{
    private const float FlightSeconds = 1;
    private const float StaySeconds = 1;

    [Authored]
    private SceneObject cameraTemplate = null!;

    public void Follow(Vector3 position) => StartRoutine(Fly(position));

    protected override void OnCreate() => GameContext.Set(this);

    private IEnumerator Fly(Vector3 target)
    {
        var instance = Scene.Instantiate(cameraTemplate);
        if (instance.Find<Camera>() is not { } camera)
            yield break;
        camera.Depth++;

        var start = Transform.Position;
        for (var elapsed = 0f; elapsed < FlightSeconds; elapsed += Clock.Delta)
        {
            instance.Transform.Position = start.LerpTo(target, elapsed / FlightSeconds);
            yield return null;
        }

        // The loop ends on the first frame at or past one second without placing the camera, so
        // its last step falls short of the target.
        instance.Transform.Position = target;
        instance.Destroy(StaySeconds);
    }
}
