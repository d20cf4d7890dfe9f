/*
 * Keeps a copy of the player's switch, compares it with the setting on each update, and applies
 * the rendering settings only when the two differ.
 */
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Rendering;

namespace Orvane.Game.Player.Scenery;

/// <summary>Applies the player's graphics switch: shadows, post-processing and the frame rate.</summary>
public sealed class QualitySystem : SystemBase
{
    private const int HighFrameRate = 60;
    private const int LowFrameRate = 30;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private PostProcessingProvider postProcessing = null!;

    private bool highQuality;

    /// <summary>
    /// The upper limit whatever the switch says, so it stays 60 while low quality runs at 30.
    /// </summary>
    public static int GetTargetMaxFrameRate() => HighFrameRate;

    /// <summary>
    /// The copy is still false here, so low quality applies until the first update reads the
    /// setting.
    /// </summary>
    public override void OnAwake() => UpdateQuality();

    public override void OnUpdate(float deltaTime)
    {
        if (highQuality == user.HighQualityEnabled.Value)
            return;
        // The two differ at this point, so flipping the copy makes it equal to the setting.
        highQuality = !highQuality;
        UpdateQuality();
    }

    public void UpdateQuality()
    {
        Quality.Shadows = highQuality;
        Quality.TargetFrameRate = highQuality ? HighFrameRate : LowFrameRate;
        postProcessing.PostProcessVolume.Enabled = highQuality;
    }
}
