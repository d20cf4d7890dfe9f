using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>A transform that clips move: its rest pose, and the blend of this frame's layers so far.</summary>
internal sealed class Joint(Transform transform)
{
    private readonly Vector3 restPosition = transform.LocalPosition;
    private readonly Quaternion restRotation = transform.LocalRotation;
    private readonly Vector3 restScale = transform.LocalScale;
    private Pose lowerLayers;
    private Pose layer;
    private float layerWeight;

    public void Add(Pose pose, float weight)
    {
        layer += pose * weight;
        layerWeight += weight;
    }

    /// <summary>Lays the poses added since the last call over the lower layers, as far as their weights reach.</summary>
    public void EndLayer()
    {
        if (layerWeight > 0)
            lowerLayers = lowerLayers * (1 - layerWeight) + layer;
        (layer, layerWeight) = (default, 0);
    }

    /// <summary>Moves the transform to the blend, and starts the next from the rest pose.</summary>
    public void Apply()
    {
        transform.LocalPosition = restPosition + lowerLayers.Move;
        transform.LocalRotation = Rotations.Euler(lowerLayers.Turn) * restRotation;
        transform.LocalScale = restScale * (Vector3.One + lowerLayers.Growth);
        lowerLayers = default;
    }
}
