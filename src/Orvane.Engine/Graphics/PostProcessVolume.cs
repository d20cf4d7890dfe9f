using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>While enabled, smooths the edges of the finished world picture and grades its colours.</summary>
public sealed class PostProcessVolume : Component
{
    [Authored]
    public float Saturation { get; set; } = 1.05f;

    /// <summary>How much darker the corners are, from 0 to 1.</summary>
    [Authored]
    public float Vignette { get; set; } = 0.16f;

    public static PostProcessVolume? Current => Live<PostProcessVolume>.All is [.., var last] ? last : null;

    protected override void OnEnable() => Live<PostProcessVolume>.All.Add(this);

    protected override void OnDisable() => Live<PostProcessVolume>.All.Remove(this);
}
