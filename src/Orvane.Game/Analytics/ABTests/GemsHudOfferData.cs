/*
 * Holds the authored values of one variant; the initializers stand for what a new record does not
 * set, and enabled starts false.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>The timing and pricing of the offer for gems on the HUD.</summary>
public sealed class GemsHudOfferData
{
    public bool enabled;
    public float showDuration = 60;
    public float hideDuration = 60;
    public double baseGemValue = 0.65;
    public double highCostThreshold = 200;
    public double highCostLogBase = 0.07;
    public double costMultSmall = 0.04;
    public double costMultMedium = 0.1;
    public double costMultLarge = 0.25;
    /// <summary>
    /// The three default weights add up to 1.
    /// </summary>
    public float tierWeightSmall = 0.5f;
    public float tierWeightMedium = 0.3f;
    public float tierWeightLarge = 0.2f;
    /// <summary>
    /// These bounds are written as fractions, unlike fixedDiscountPercent with its 15.
    /// </summary>
    public float minExtraValuePercent = 0.05f;
    public float maxExtraValuePercent = 0.2f;
    public bool fixedDiscountInUi = true;
    public int fixedDiscountPercent = 15;
}
