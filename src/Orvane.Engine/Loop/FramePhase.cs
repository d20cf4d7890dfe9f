namespace Orvane.Engine.Loop;

/// <summary>The steps of one frame, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>The clocks have advanced; nothing else has run yet.</summary>
    Begin,
    Input,

    /// <summary>A loaded scene activates, and pending start steps run.</summary>
    Starts,
    Awaits,
    Tweens,
    EarlyReactions,
    Update,
    Agents,
    Triggers,
    Systems,
    LateUpdate,
    Animators,
    Particles,
    EndOfFrame,
    Destruction,
    LateReactions,
    Layout,
}
