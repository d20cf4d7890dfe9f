/*
 * Names the sounds that code can ask an IAudioPlayer for; AudioPlayerSettings reads these
 * constants by reflection and requires its table to hold exactly the same names, TEST aside.
 */
namespace Orvane.Game.Core.Audio;

/// <summary>The identifiers of the sound table.</summary>
public static class AudioKeys
{
    /// <summary>
    /// Left out of the names that count as played, so a table entry called "test" would be reported
    /// as unused.
    /// </summary>
    public const string TEST = "test";
    public const string Tap = "tap";
    public const string Hook = "hook";
    public const string Devour = "devour";
    public const string DevourEvent = "devour_event";
    public const string UpgradeWeapon = "upgrade_weapon";
    public const string Unlock = "unlock";
    public const string PlayerHit = "player_hit";
    public const string PierceImpact = "weapon_pierce_impact";
    public const string CutImpact = "weapon_cut_impact";
    public const string SmashImpact = "weapon_smash_impact";
    /// <summary>
    /// The word order differs from the impacts above; the table key must match it letter for
    /// letter.
    /// </summary>
    public const string TreeImpact = "weapon_impact_tree";
    public const string ItemEvolve = "item_evolve";
    public const string ItemFirstEvolve = "item_first_evolve";
    public const string ChestRiser = "chest_riser";
    public const string ChestBuy = "chest_buy";
    public const string ChestOpen = "chest_open";
}
