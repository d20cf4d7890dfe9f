using Orvane.Engine.Assets;

namespace Orvane.Engine.Animation;

/// <summary>The clips that an <see cref="Animator"/> chooses from, the most urgent first.</summary>
public sealed class ClipSet : Asset
{
    public List<Clip> Clips { get; set; } = [];
}

/// <summary>A movement of named joints, and when to play it.</summary>
public sealed class Clip : IValidated
{
    public string Name { get; set; } = "";
    public float Time { get; set; } = 1;
    public bool Loop { get; set; }

    /// <summary>What must hold for the clip to play; always, when absent.</summary>
    public Condition? When { get; set; }

    /// <summary>The trigger that starts the clip, which then plays once and gives way.</summary>
    public string? Trigger { get; set; }

    /// <summary>A float parameter that scales the clip's speed.</summary>
    public string? Speed { get; set; }

    public float Fade { get; set; } = 0.12f;

    /// <summary>A higher layer takes over just the joints that its clip names.</summary>
    public int Layer { get; set; }

    public Dictionary<string, JointTrack> Joints { get; set; } = [];

    IEnumerable<Flaw> IValidated.Validate()
    {
        if (Time <= 0)
            yield return $"clip '{Name}' needs a time above 0";
    }
}
