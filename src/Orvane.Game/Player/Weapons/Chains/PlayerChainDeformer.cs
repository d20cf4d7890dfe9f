/*
 * Each late update puts the object where its former parent would carry it, then lays the bones
 * between StartPoint and the end anchor. The bend direction and the dance's strength are eased
 * over frames; FillPositions turns them into points, and PlaceBones moves and turns the bones to
 * match. PlaceBones reads the shared positions array, so it must run after FillPositions. Until
 * SetEndAnchor has supplied an existing anchor, the object follows but its bones are not laid.
 */
using Orvane.Game.Player.Weapons.Swings;

namespace Orvane.Game.Player.Weapons.Chains;

/// <summary>Lays a chain's bones from the hero's back to its weapon: bent while it is slack, and wriggling.</summary>
public sealed partial class PlayerChainDeformer : Component
{
    private const float Epsilon = 0.0001f;
    /// <summary>
    /// Blend per second: the dance fades fully in or out in a quarter of a second.
    /// </summary>
    private const float DanceBlendSpeed = 4;

    /// <summary>How strongly each part of the chain dances.</summary>
    [Authored]
    private Curve middleWeight = new([(0, 0), (0.5f, 1), (1, 0)]);

    [Authored]
    private float baseLengthMultiplier = 1;

    [Authored]
    private float rotationDamping = 18;

    [Authored]
    private float bendDirectionLag = 0.15f;

    /// <summary>Degrees from the chain's own direction to its bend, about the object's up.</summary>
    [Authored]
    private float bendYaw;

    /// <summary>The axis of a link that points along the chain.</summary>
    [Authored]
    private ChainAxisDirection linkTopDirection;

    [Authored]
    private int bendCount = 1;

    [Authored]
    private float bendSharpness = 1;

    [Authored]
    private ChainDanceMode danceMode = ChainDanceMode.Always;

    [Authored]
    private ChainDanceFormula danceFormula;

    [Authored]
    private float danceAmplitude = 0.08f;

    /// <summary>Waves along the chain.</summary>
    [Authored]
    private float danceFrequency = 2.2f;

    /// <summary>Radians per second.</summary>
    [Authored]
    private float danceSpeed = 2.5f;

    private Transform? endAnchor;
    private Transform? originalParent;
    /// <summary>
    /// Position and rotation are relative to the former parent, but the scale is the world scale.
    /// </summary>
    private WeaponPose originalPlacement;
    private Vector3 currentBendDirection;
    private float phaseOffset;
    private float danceBlend;
    private bool isIdle;

    public void SetEndAnchor(Transform anchor) => endAnchor = anchor;

    public void SetIdleState(bool idle) => isIdle = idle;

    protected override void OnCreate()
    {
        phaseOffset = Dice.Value * MathF.Tau;
        CacheChainData();

        // Out of the rig, so that its squash and stretch cannot shear the links; from now on it follows by hand.
        originalParent = Transform.Parent;
        // Must be read before the parent is cleared, while the local values still relate to it.
        originalPlacement = new(Transform.LocalPosition, Transform.LocalRotation, Transform.WorldScale);
        Object.SetParent(null);
        FollowOriginalParent();
    }

    protected override void OnLateUpdate()
    {
        FollowOriginalParent();
        if (bones.Count < 2 || !endAnchor.Exists())
            return;

        var (start, end) = (StartPoint, endAnchor.Position);
        var forward = Vector3.Distance(start, end) > Epsilon ? (end - start).Normalized : Transform.Forward;
        var goal = GetBendVector(forward);
        // Exponential easing keeps the lag alike at any frame rate: with a lag of 0.15 and a frame
        // of 1/60 s, about 10.5% of the turn is made. A lag of zero turns at once.
        var follow = bendDirectionLag <= Epsilon ? 1 : 1 - MathF.Exp(-Clock.Delta / bendDirectionLag);
        // The first fallback starts a still unset direction at the goal; the last covers an
        // interpolation that comes out too short.
        currentBendDirection = currentBendDirection.Or(goal).SlerpTo(goal, follow).Or(goal);

        var dances = danceMode == ChainDanceMode.Always || (danceMode == ChainDanceMode.IdleOnly && isIdle);
        danceBlend = Scalar.MoveTowards(danceBlend, dances ? 1 : 0, DanceBlendSpeed * Clock.Delta);
        var bend = currentBendDirection.Normalized;
        FillPositions(start, end, bend, side: Vector3.Cross(forward, bend).Normalized);
        PlaceBones();
    }

    private void FollowOriginalParent()
    {
        // Once the parent is gone, the object stays at its last place.
        if (!originalParent.Exists())
            return;
        Transform.Position = originalParent.ToWorld(originalPlacement.Position);
        Transform.Rotation = originalParent.Rotation * originalPlacement.Rotation;
        Transform.LocalScale = originalPlacement.Scale;
    }

    /// <summary>
    /// Levels the chain's direction against the object's up, then turns it by bendYaw. A chain that
    /// runs along up has no level part, so the object's forward stands in.
    /// </summary>
    private Vector3 GetBendVector(Vector3 forward) =>
        Rotations
            .Around(Transform.Up, bendYaw)
            .Rotate(forward.ProjectOnPlane(Transform.Up).Or(Transform.Forward).Normalized);

    private void FillPositions(Vector3 start, Vector3 end, Vector3 bend, Vector3 side)
    {
        var amplitude = arc.GetSlackArcAmplitude(Vector3.Distance(start, end));
        var time = (float)Clock.Time;
        var last = positions.Length - 1;
        (positions[0], positions[last]) = (start, end);
        // The ends are pinned above and skipped here, so neither arc nor dance can pull them off
        // their anchors. With five positions, t runs 0.25, 0.5, 0.75.
        for (var i = 1; i < last; i++)
        {
            var t = (float)i / last;
            var dance =
                danceBlend > Epsilon ? GetDanceOffset(t, side, bend, danceWeights[i] * danceBlend, time) : default;
            positions[i] = start.LerpTo(end, t) + bend * (amplitude * arc.GetBendWave(t)) + dance;
        }
    }

    /// <summary>How far the link at t along the chain is thrown by the dance at the given time.</summary>
    public Vector3 GetDanceOffset(float t, Vector3 side, Vector3 bend, float weight, float time)
    {
        var phase = phaseOffset + danceSpeed * time + danceFrequency * t * MathF.Tau;
        var wave = ChainDance.At(danceFormula, phase);
        return (side * wave.X + bend * wave.Y) * (danceAmplitude * weight);
    }

    public static Vector3 GetAxisVector(ChainAxisDirection axis) => axis.ToVector();

    private void PlaceBones()
    {
        var turn = rotationDamping <= Epsilon ? 1 : 1 - MathF.Exp(-rotationDamping * Clock.Delta);
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            bone.Position = positions[i];
            // The last bone has no next point, so it takes the direction of the segment before it:
            // of five bones, both 3 and 4 use segment 3.
            var link = Math.Min(i, bones.Count - 2);
            var along = positions[link + 1] - positions[link];
            // Points less than 0.01 apart give no usable direction; the bone has moved but keeps
            // its rotation.
            if (along.IsShort())
                continue;
            // Turns the bone's present axis onto the segment instead of building a rotation
            // afresh, so its roll carries over from the last frame.
            var goal = Rotations.FromTo(bone.Rotation.Rotate(GetAxisVector(linkTopDirection)), along) * bone.Rotation;
            bone.Rotation = bone.Rotation.SlerpTo(goal, turn);
        }
    }
}
