using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Icons;

/// <summary>The icons that say how well one kind of attack works on an enemy.</summary>
public sealed class ResistEfficiencyStyle
{
    public WeaponType WeaponType { get; init; }
    public EfficiencyGroup Effective { get; init; } = null!;
    public EfficiencyGroup Ineffective { get; init; } = null!;

    /// <summary>The icon of a resist or weakness; null for one too small to mention.</summary>
    public Sprite? Find(double resist)
    {
        var group = resist < 0 ? Effective : Ineffective;
        return ResistBands.Of(resist) switch
        {
            ResistBand.High => group.High,
            ResistBand.Medium => group.Medium,
            ResistBand.Low => group.Low,
            _ => null,
        };
    }

    /// <summary>One icon for each band.</summary>
    public sealed class EfficiencyGroup
    {
        public Sprite Low { get; init; } = null!;
        public Sprite Medium { get; init; } = null!;
        public Sprite High { get; init; } = null!;
        public Sprite Neutral { get; init; } = null!;
    }
}
