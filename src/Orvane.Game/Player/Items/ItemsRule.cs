namespace Orvane.Game.Player.Items;

/// <summary>What must hold between items: keys, evolution chains and texts.</summary>
internal sealed class ItemsRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        var items = check.All<ItemConfig>();
        var keys = new HashSet<string>();
        foreach (var item in items)
        {
            // Both kinds of key name modifiers, and modifiers of one name merge.
            foreach (var key in item.AbilityDefs.Select(ability => ability.Key).Prepend(item.Key))
            {
                if (!keys.Add(key))
                    check.Report(item, $"The key '{key}' is taken by another item or ability.");
            }
            if (!item.IsArmor && item.Swing is null)
                check.Report(item, "A weapon's view template needs a WeaponView with 'animationSettings'.");
            if (item.EvolvedItem is { } evolved && evolved.AbilityDefs.Count < item.AbilityDefs.Count)
                check.Report(item, $"It would lose an ability by evolving into '{evolved.Key}'.");
        }

        foreach (var provider in check.All<ItemsProvider>())
        {
            foreach (var item in items.Except(provider.Items))
                check.Report(provider, $"'{item.Key}' is not listed, so a save could not load it.");
        }
    }
}
