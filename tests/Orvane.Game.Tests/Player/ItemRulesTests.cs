/*
 * Edits item and ability files as text, runs the content check over the result and compares the
 * problems it reports. Check passes pairs of a file and a change to ContentEdits and returns the
 * problems as strings; the tests keep those that mention config/ and cut them down with Shorten. A
 * Replace whose text is no longer in the file changes nothing, so renaming something in the
 * content shows up here as a missing problem.
 */
using Orvane.Engine.Assets;

namespace Orvane.Game.Tests.Player;

/// <summary>The content check over the game's own items, with a few files changed for the worse.</summary>
public sealed class ItemRulesTests
{
    [Fact]
    public void The_check_wants_each_item_to_look_its_own_and_every_working_effect_carried()
    {
        // Without changes the items must be free of problems, or those found below could not be
        // put down to the edits.
        Assert.DoesNotContain(Check(), problem => problem.Contains("config/"));

        // Two edits borrow the fishing spear's looks, one empties a view, and one takes the attack
        // speed effect from tailwind. That last problem is reported against the player's item
        // list, not against the ability's file.
        var problems = Check(
            ("config/items/hunter_pike.yaml", content => content.Replace("icon: hunter_pike", "icon: fishing_spear")),
            (
                "config/items/frost_lance.yaml",
                content => content.Replace("model: items/frost_lance", "model: items/fishing_spear")
            ),
            ("config/items/viper_trident.yaml", content => content.Replace("{ model: items/viper_trident }", "{}")),
            ("config/abilities/tailwind.yaml", content => content.Replace("AttackSpeedMultiplier", "RunSpeedBoost"))
        );

        Assert.Equal(
            [
                "config/items/frost_lance.yaml: Its model is also that of 'fishing_spear'",
                "config/items/hunter_pike.yaml: Its icon is also that of 'fishing_spear'",
                "config/items/viper_trident.yaml: Its view template needs a ModelView with a 'model'",
                "config/player/items.yaml: No item has an ability with the effect AttackSpeedMultiplier.",
            ],
            problems.Where(problem => problem.Contains("config/")).Select(Shorten).Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_check_refuses_a_weapon_with_two_on_hit_abilities()
    {
        // The new entry goes in front of the sabre's existing abilities under its own key, so the
        // blow it already has becomes the second one.
        var problems = Check(
            (
                "config/items/iron_sabre.yaml",
                content =>
                    content.Replace(
                        "abilityDefs:",
                        "abilityDefs:\n  - { use: config/abilities/heavy_blow, key: second_blow, value: 2 }"
                    )
            )
        );

        Assert.Equal(
            ["config/items/iron_sabre.yaml: With two on-hit abilities"],
            problems.Where(problem => problem.Contains("config/")).Select(Shorten)
        );
    }

    // The file and the first clause of the message: the line number and the rest of the sentence vary with the content.
    private static string Shorten(string problem)
    {
        // The file ends at the first colon and the message starts after the first colon followed
        // by a space, which skips a line number between them.
        var file = problem[..problem.IndexOf(':')];
        var message = problem[(problem.IndexOf(": ", StringComparison.Ordinal) + 2)..];
        var clause = message.Split(';', ',')[0];
        return $"{file}: {clause}";
    }

    private static List<string> Check(params (string File, Func<string, string> Change)[] changes) =>
        [.. ContentEdits.Check(changes).Select(problem => problem.ToString())];
}
