using Orvane.Game.Core.Views;
using Orvane.Game.Player;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.World.MiniMap;

/// <summary>
/// The plate of icons beside the map: what the island's creatures strike with and, on most islands, what they are weak
/// to. Icons alone say little to a new player, so a click puts them into words.
/// </summary>
public sealed class IslandHintsPlate : Component
{
    [Authored]
    private Button button = null!;

    [Inject]
    private PlayerModel player = null!;

    /// <summary>What the plate means on the island the hero is on.</summary>
    public string Meaning()
    {
        var island = player.CurrentLocation;
        var attack = Say("ISLAND_HINTS_ATTACK", island.PreferredWeaponType);
        return island.ShowsWeakness ? $"{attack} {Say("ISLAND_HINTS_WEAKNESS", island.PreferredArmorType)}" : attack;
    }

    protected override void OnCreate() => button.Clicked += Explain;

    private void Explain() => GameContext.Get<HintView>().Show(Meaning(), button.Object.Get<UiRect>());

    private static string Say(string key, WeaponType type) =>
        LocalizationStrings.Get(key).Replace("{0}", LocalizationStrings.Get($"WEAPON_TYPE_{type}"));
}
