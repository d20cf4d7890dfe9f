namespace Orvane.Game.Core.Rendering;

/// <summary>
/// Creates a recording's pipeline states ahead of play. On the desktop it only reports that it skips the work: our few
/// shaders are all compiled as the window opens, so nothing starts <see cref="WarmUpCollection"/>.
/// </summary>
public sealed class ShaderPrewarmer : Component
{
    /// <summary>Recommended where pipeline states are costly to create on first use.</summary>
    [Authored]
    private IGraphicsStateCollection? graphicsStateCollection;

    /// <summary>If true, warms up progressively over multiple frames to avoid a loading spike.</summary>
    [Authored]
    private bool progressiveWarmup;

    /// <summary>Number of states to warm per frame when using progressive warmup.</summary>
    [Authored]
    private int psosPerFrame = 10;

    /// <summary>Set when the warm-up has finished or was skipped.</summary>
    public bool IsComplete { get; private set; }

    public IGraphicsStateCollection? GraphicsStateCollection
    {
        get => graphicsStateCollection;
        set => graphicsStateCollection = value;
    }

    public bool ProgressiveWarmup
    {
        get => progressiveWarmup;
        set => progressiveWarmup = value;
    }

    public int PsosPerFrame
    {
        get => psosPerFrame;
        set => psosPerFrame = value;
    }

    /// <summary>Creates the recording's states, all at once or a batch a frame. A failure is logged, never thrown.</summary>
    public async Task WarmUpCollection()
    {
        IsComplete = false;
        try
        {
            var collection =
                graphicsStateCollection ?? throw new InvalidOperationException("There is no recording of states.");
            Log.Info(
                $"[ShaderPrewarmer] Starting warmup: {collection.TotalGraphicsStateCount} states, "
                    + $"recorded on {collection.RecordedPlatform} / {collection.RecordedGraphicsDeviceType}, "
                    + $"progressive={progressiveWarmup}"
            );
            if (progressiveWarmup)
            {
                // A batch of none would never end.
                var batch = Math.Max(1, psosPerFrame);
                while (!collection.IsWarmedUp)
                {
                    await collection.WarmUp(batch);
                    await Wait.NextFrame(Lifetime.Token);
                }
            }
            else
                await collection.WarmUpAll();
            Log.Info(
                $"[ShaderPrewarmer] Warmup complete: {collection.CompletedWarmupCount}/{collection.TotalGraphicsStateCount} PSOs created"
            );
        }
        catch (OperationCanceledException) when (Lifetime.IsEnded)
        {
            // The game closed on the way, which is no failure.
            return;
        }
        catch (Exception exception)
        {
            Log.Error($"[ShaderPrewarmer] Warmup failed: {exception.Message}\n{exception.StackTrace}");
        }
        IsComplete = true;
    }

    protected override void OnCreate()
    {
        Object.SurviveSceneLoads();
        WarmUp().Forget();
    }

    // The recorded states belong to another kind of device, so none would apply here.
    private Task WarmUp()
    {
        IsComplete = false;
        Log.Info("[ShaderPrewarmer] Skipping warmup (.graphicsstate is platform-specific, only applied on iOS builds)");
        IsComplete = true;
        return Task.CompletedTask;
    }
}
