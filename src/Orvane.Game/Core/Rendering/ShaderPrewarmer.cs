namespace Orvane.Game.Core.Rendering;

/// <summary>Reports that there is no warm-up to do: our few shaders are all compiled as the window opens.</summary>
public sealed class ShaderPrewarmer : Component
{
    public bool IsComplete { get; private set; }

    protected override void OnCreate()
    {
        Object.SurviveSceneLoads();
        Log.Info("[ShaderPrewarmer] Skipping warmup (.graphicsstate is platform-specific, only applied on iOS builds)");
        IsComplete = true;
    }
}
