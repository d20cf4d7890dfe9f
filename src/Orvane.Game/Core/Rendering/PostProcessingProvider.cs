namespace Orvane.Game.Core.Rendering;

/// <summary>Hands the scene's post-processing to whoever switches it with the quality setting.</summary>
public sealed class PostProcessingProvider : Component
{
    [Authored]
    public PostProcessVolume PostProcessVolume { get; private set; } = null!;

    protected override void OnCreate() => GameContext.Set(this);
}
