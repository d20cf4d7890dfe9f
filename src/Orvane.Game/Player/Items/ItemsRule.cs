using Orvane.Game.Player.Abilities;

namespace Orvane.Game.Player.Items;

/// <summary>What must hold between items: keys, evolution chains, looks and the effects that they carry.</summary>
internal sealed class ItemsRule : IContentRule
{
    /// <summary>Effects that do nothing, so that no item needs to carry them.</summary>
    public static readonly AbilityEffect[] InertEffects = [AbilityEffect.RunSpeedBoost];

    public void Check(ContentCheck check)
    {
        var items = check.All<ItemConfig>().OrderBy(item => item.Address, StringComparer.Ordinal).ToList();
        CheckKeys(check, items);
        foreach (var item in items)
        {
            if (!item.IsArmor && item.Swing is null)
                check.Report(
                    item,
                    "viewTemplate",
                    "A weapon's view template needs a WeaponView with 'animationSettings'."
                );
            if (item.EvolvedItem is { } evolved && evolved.AbilityDefs.Count < item.AbilityDefs.Count)
                check.Report(item, "evolvedItem", $"It would lose an ability by evolving into '{evolved.Key}'.");
            if (ModelOf(item) is null)
                check.Report(
                    item,
                    "viewTemplate",
                    "Its view template needs a ModelView with a 'model', or the hero holds nothing."
                );
        }
        CheckLooks(check, items, item => item.Icon, "icon", "icon");
        CheckLooks(check, items, ModelOf, "model", "viewTemplate");

        foreach (var provider in check.All<ItemsProvider>())
        {
            foreach (var item in items.Except(provider.Items))
                check.Report(
                    provider,
                    "items",
                    $"'{Path.GetFileName(item.Address)}' is not listed, so a save could not load it."
                );
            var carried = provider.Items.SelectMany(item => item.AbilityDefs).Select(ability => ability.Effect);
            foreach (var effect in Enum.GetValues<AbilityEffect>().Except(InertEffects).Except(carried))
                check.Report(provider, $"No item has an ability with the effect {effect}.");
        }
    }

    public static ModelRecipe? ModelOf(ItemConfig item) => item.ViewTemplate?.Find<ModelView>()?.Model;

    /// <summary>
    /// Both kinds of key name modifiers, and modifiers of one name merge. A key taken twice is told at the later
    /// claims, and never at the item whose file bears the key, since a copy under another name is the slip.
    /// </summary>
    private static void CheckKeys(ContentCheck check, List<ItemConfig> items)
    {
        var claims = items.SelectMany(item =>
            item.AbilityDefs.Select(ability => (ability.Key, Item: item, Field: "abilityDefs"))
                .Prepend((item.Key, Item: item, Field: "key"))
        );
        foreach (var group in claims.GroupBy(claim => claim.Key).Where(group => group.Count() > 1))
        {
            var owner = group.FirstOrDefault(claim => claim.Field == "key" && BearsItsKey(claim.Item));
            foreach (var claim in group.Except([owner.Item is null ? group.First() : owner]))
                check.Report(claim.Item, claim.Field, $"The key '{claim.Key}' is taken by another item or ability.");
        }
    }

    /// <summary>
    /// Each item is told apart by its own icon and its own model. A clash is told once, at each item but the one
    /// whose file and look bear its key (or else the first by file), since that is where the slip lies.
    /// </summary>
    private static void CheckLooks(
        ContentCheck check,
        List<ItemConfig> items,
        Func<ItemConfig, Asset?> look,
        string what,
        string field
    )
    {
        foreach (
            var group in items.Where(item => look(item) is not null).GroupBy(look).Where(group => group.Count() > 1)
        )
        {
            var owner =
                group.FirstOrDefault(item => BearsItsKey(item) && Path.GetFileName(group.Key!.Address) == item.Key)
                ?? group.First();
            foreach (var item in group.Except([owner]))
                check.Report(item, field, $"Its {what} is also that of '{owner.Key}'; each item needs its own.");
        }
    }

    private static bool BearsItsKey(ItemConfig item) => Path.GetFileName(item.Address) == item.Key;
}
