namespace Orvane.Game.Player.Stats;

/// <summary>Where a modifier came from. Saves store these values.</summary>
public enum ModifierSource
{
    Enemy = 0,
    Item = 1,
    AbilityPermanent = 2,
    AbilityTemporary = 3,
    Shop = 4,
    Ads = 5,
    Reward = 6,
    LevelPass = 7,
}
