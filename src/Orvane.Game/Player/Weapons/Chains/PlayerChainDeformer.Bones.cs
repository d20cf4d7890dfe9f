/*
 * Finds the chain's bones and derives from them what the deformer needs: the anchor of its start,
 * the slack arc, and a position slot and dance weight per bone. Bones come from the authored list,
 * else from the descendants of bonesParent, else from the path between two end bones.
 * CacheChainData does all of this and must run again when the bones change, since the arrays are
 * sized to them.
 */
using System.Reflection;

namespace Orvane.Game.Player.Weapons.Chains;

public sealed partial class PlayerChainDeformer
{
    /// <summary>Its descendants, depth first, are the bones when <see cref="bones"/> does not list them.</summary>
    [Authored]
    private SceneObject? bonesParent;

    /// <summary>From the hero to the weapon. How they lie at creation gives the chain its length.</summary>
    [Authored]
    private List<Transform> bones = [];

    private Transform? startBone;
    private Transform? endBone;
    private Transform? startSpace;
    private Vector3 startLocalPosition;
    private SlackArc arc = null!;
    private Vector3[] positions = [];
    private float[] danceWeights = [];

    /// <summary>
    /// Follows the captured parent space, so moving the start bone itself does not shift the
    /// anchor. Without a capture it falls back to the start bone, then to the first bone, which
    /// needs a list that is not empty.
    /// </summary>
    private Vector3 StartPoint => startSpace?.ToWorld(startLocalPosition) ?? (startBone ?? bones[0]).Position;

    /// <summary>The object's deformer. An older chain component, known by its two end bones, gives way to a new one.</summary>
    public static PlayerChainDeformer? On(SceneObject? chain)
    {
        var deformer = chain?.Find<PlayerChainDeformer>();
        if (chain?.Components.FirstOrDefault(IsOlderChain) is not { } older)
            return deformer;
        // A disabled component no longer counts as older, so later calls return the deformer
        // without setting it up again.
        older.Enabled = false;
        deformer ??= chain.Add<PlayerChainDeformer>();
        deformer.SetupFromLegacy(BoneOf(older, "StartBone"), BoneOf(older, "EndBone"));
        return deformer;

        static bool IsOlderChain(Component component) =>
            component.Enabled && BoneOf(component, "StartBone") is not null;
    }

    /// <summary>
    /// The given ends define the bones only if neither the list nor bonesParent yields two;
    /// collecting from bonesParent replaces them.
    /// </summary>
    public void SetupFromLegacy(Transform? start, Transform? end)
    {
        (startBone, endBone) = (start, end);
        CacheChainData();
    }

    /// <summary>Takes the bones anew from their parent, whatever was listed.</summary>
    public void RefillBones()
    {
        if (TryCollectFromParent())
            CacheChainData();
    }

    public void CaptureStartLocalPosition()
    {
        // A start bone without a parent leaves the previous capture in place.
        if (startBone?.Parent is { } parent)
            (startSpace, startLocalPosition) = (parent, parent.ToLocal(startBone.Position));
    }

    public void CacheChainData()
    {
        // Comes first because it may replace both the bones and the start bone, which the steps
        // below read.
        TryAutoCollectBones();
        CaptureStartLocalPosition();
        // Adds up the gaps between neighbours: bones at 0, 1 and 3 along a line give 1 + 2 = 3.
        var length = bones.Zip(bones.Skip(1), (from, to) => Vector3.Distance(from.Position, to.Position)).Sum();
        arc = new SlackArc(length * baseLengthMultiplier, bendCount, bendSharpness);
        positions = new Vector3[bones.Count];
        danceWeights = [.. bones.Select((_, index) => DanceWeight(index))];
    }

    private static Transform? BoneOf(Component older, string name)
    {
        const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = older.GetType();
        // Reflection reads the member by name, whatever its visibility: the field first, then the
        // property. A missing member or one that is not a Transform gives null.
        return type.GetField(name, any)?.GetValue(older) as Transform
            ?? type.GetProperty(name, any)?.GetValue(older) as Transform;
    }

    /// <summary>
    /// The curve sets the weight, capped near the ends. With seven bones the caps are 0, 0.1, 0.22,
    /// 1, 0.22, 0.1, 0. The Math.Max avoids dividing by zero for a single bone.
    /// </summary>
    private float DanceWeight(int index) =>
        Math.Clamp(
            middleWeight.Evaluate(index / Math.Max(1f, bones.Count - 1)),
            0,
            ChainDance.GetEdgeDanceWeight(index, bones.Count)
        );

    private void TryAutoCollectBones()
    {
        if (bones.Count >= 2 || TryCollectFromParent() || startBone is null)
            return;
        var upward = new List<Transform>();
        // Climbs from the end bone to the start bone, or to the root if it never meets it,
        // inserting at the front so that the list runs from start to end.
        for (var bone = endBone; bone is not null; bone = bone == startBone ? null : bone.Parent)
            upward.Insert(0, bone);
        if (upward.Count >= 2)
            bones = upward;
    }

    /// <summary>Adds the parent's descendants to the list, each child followed by its own descendants.</summary>
    public static void CollectChildrenRecursive(SceneObject parent, List<Transform> list)
    {
        foreach (var child in parent.Children)
        {
            list.Add(child.Transform);
            CollectChildrenRecursive(child, list);
        }
    }

    private bool TryCollectFromParent()
    {
        var found = new List<Transform>();
        if (bonesParent is not null)
            CollectChildrenRecursive(bonesParent, found);
        // The pattern needs at least two bones; with fewer, the current list and ends stay
        // untouched.
        if (found is not [var first, .., var last])
            return false;
        (bones, startBone, endBone) = (found, first, last);
        return true;
    }
}
