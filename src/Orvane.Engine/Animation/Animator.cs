using Orvane.Engine.Assets;
using Orvane.Engine.Loop;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>Plays the clips that its parameters call for on the joints below its object, which it finds by name.</summary>
public sealed class Animator : Component
{
    private const float GoldenRatio = 0.618034f;

    private readonly Dictionary<string, float> parameters = [];
    private readonly List<string> fired = [];
    private readonly List<Joint> joints = [];
    private AnimatorLayer[]? layers;

    [Authored]
    public ClipSet Clips { get; set; } = null!;

    /// <summary>How fast it plays; 0 freezes the pose.</summary>
    [Authored]
    public float Speed { get; set; } = 1;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    /// <summary>Fires a trigger. If no clip takes it up in this frame, it is forgotten.</summary>
    public void Fire(string trigger)
    {
        if (IsLive)
            fired.Add(trigger);
    }

    public bool IsPlaying(string clip) => layers?.Any(layer => layer.Playing?.Name == clip) ?? false;

    protected override void OnEnable()
    {
        PerRun<Live>.Value.Add(this);
        foreach (var layer in layers ?? [])
            layer.Restart();
    }

    protected override void OnDisable()
    {
        PerRun<Live>.Value.Remove(this);
        fired.Clear();
    }

    private void Advance()
    {
        // A model makes its joints in its own creation step, so they are looked up as late as possible.
        foreach (var layer in layers ??= Bind())
        {
            layer.Choose(parameters, fired);
            layer.Advance(Clock.Delta * Speed, parameters);
            foreach (var joint in joints)
                joint.EndLayer();
        }
        foreach (var joint in joints)
            joint.Apply();
        fired.Clear();
    }

    private AnimatorLayer[] Bind()
    {
        var found = new Dictionary<string, Joint>();
        foreach (var name in Clips.Clips.SelectMany(clip => clip.Joints.Keys).Distinct())
        {
            if (Object.FindDescendant(name) is { } joint)
                joints.Add(found[name] = new Joint(joint.Transform));
        }

        // Keeps a crowd from breathing in step.
        var loopOffset = Object.Id * GoldenRatio % 1;
        return
        [
            .. Clips
                .Clips.GroupBy(clip => clip.Layer)
                .OrderBy(layer => layer.Key)
                .Select(layer => new AnimatorLayer(layer, found.GetValueOrDefault, loopOffset)),
        ];
    }

    private sealed class Live() : LiveList<Animator>(FramePhase.Animators)
    {
        protected override void Advance(Animator animator) => animator.Advance();
    }
}
