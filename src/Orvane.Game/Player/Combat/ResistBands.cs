namespace Orvane.Game.Player.Combat;

/// <summary>How much a resist matters, for the icon that tells the player.</summary>
public enum ResistBand
{
    Neutral,
    Low,
    Medium,
    High,
}

/// <summary>Sorts resists and weaknesses alike into bands.</summary>
public static class ResistBands
{
    // Resists are authored in single precision, so the limits are too: a resist of 0.3 is not above 0.3.
    private const double High = 0.6f;
    private const double Medium = 0.3f;
    private const double Low = 0.1f;

    public static ResistBand Of(double resist) =>
        Math.Abs(resist) switch
        {
            > High => ResistBand.High,
            > Medium => ResistBand.Medium,
            > Low => ResistBand.Low,
            _ => ResistBand.Neutral,
        };
}
