namespace Orvane.Game.Tests.Core;

/// <summary>
/// The content check names each problem once, at the file and line that hold it: not at the files that use that one,
/// nor at the untouched templates that a broken file would have used.
/// </summary>
public sealed class ContentPlacesTests
{
    private const string IslandSpawners = "world/island_01/spawners.yaml";

    public static TheoryData<string, string, string, string[]> Slips =>
        new()
        {
            // A file that cannot be parsed still uses its templates, which are not checked alone for it.
            {
                IslandSpawners,
                "    position: [-7, 0, 18]\n",
                "    position: [-7, 0, 18\n",
                [$"{IslandSpawners}|    position: [-7, 0, 18|syntax error"]
            },
            {
                IslandSpawners,
                "    position: [-7, 0, 18]\n",
                "    position: : -7\n",
                [$"{IslandSpawners}|    position: : -7|syntax error: Mapping values are not allowed in this context."]
            },
            // The golem's template has no other user, and the misspelt use is all that is wrong; each one is told.
            {
                IslandSpawners,
                "use: templates/spawners/moss_golem\n",
                "use: templates/spawners/moss_golm\n",
                [
                    $"{IslandSpawners}|use: templates/spawners/moss_golm|cannot use 'templates/spawners/moss_golm': there is no such file",
                ]
            },
            {
                IslandSpawners,
                "use: templates/spawners/boar\n",
                "use: templates/spawners/bore\n",
                [
                    $"{IslandSpawners}|BoarWallow:\n    use: templates/spawners/bore|cannot use 'templates/spawners/bore': there is no such file",
                    $"{IslandSpawners}|MillRaider:\n    use: templates/spawners/bore|cannot use 'templates/spawners/bore': there is no such file",
                    $"{IslandSpawners}|TuskerDen:\n    use: templates/spawners/bore|cannot use 'templates/spawners/bore': there is no such file",
                ]
            },
            // A kind's field is told at the kind, once for all the items of that kind.
            {
                "config/item_kinds/cutting_weapon.yaml",
                "attackCooldown: 1\n",
                "attackCooldown: 0\n",
                ["config/item_kinds/cutting_weapon.yaml|attackCooldown: 0|'attackCooldown' must be above 0."]
            },
            {
                "config/item_kinds/cutting_weapon.yaml",
                "damageStatTypeFlat: CutDamageFlat\n",
                "damageStatTypeFlat: StabDamageFlat\n",
                [
                    "config/item_kinds/cutting_weapon.yaml|damageStatTypeFlat: StabDamageFlat|A Cutting weapon must name CutDamageFlat and CutDamagePercent as its stats.",
                ]
            },
            // A stat at its own line of the list.
            {
                "config/player/player.yaml",
                "{ type: MovementSpeed, baseValue: 1 }",
                "{ type: MovementSpeed, baseValue: -5 }",
                ["config/player/player.yaml|{ type: MovementSpeed, baseValue: -5 }|MovementSpeed must start at 1."]
            },
            // A spawner's stat that its base template sets, at the template, once for all of its spawners.
            {
                "templates/spawners/base.yaml",
                "MovementSpeed: 2.8,",
                "MovementSpeed: 0.5,",
                [
                    "templates/spawners/base.yaml|MovementSpeed: 0.5,|MovementSpeed must be above 1, or the units never look as if they walk.",
                ]
            },
            // A creature's name is told at the template that sets it, not at each spawner that brings the creature.
            {
                "templates/enemies/boar.yaml",
                "nameKey: CREATURE_Boar ",
                "nameKey: CREATURE_Bore ",
                [
                    "templates/enemies/boar.yaml|nameKey: CREATURE_Bore|Boar's nameKey 'CREATURE_Bore' has no text, for a fall to it.",
                    "text/en/creatures.yaml|CREATURE_Boar:|the text 'CREATURE_Boar' is used by nothing",
                ]
            },
            {
                IslandSpawners,
                "key: apple_orchard\n",
                "key: slime_glade\n",
                [
                    $"{IslandSpawners}|AppleOrchard:\n    use: templates/spawners/apple_tree\n    position: [20, 0, 25]\n    spawner:\n      config:\n        key: slime_glade|AppleOrchard[1]: the key 'slime_glade' is taken by SlimeGlade[1].",
                ]
            },
        };

    /// <param name="expected">Each problem as "file|text that ends on its line|message".</param>
    [Theory]
    [MemberData(nameof(Slips))]
    public void Each_problem_is_named_once_at_its_file_and_line(string file, string was, string slip, string[] expected)
    {
        var shipped = TestGame.Content;
        Assert.Contains(was, shipped.ReadText(file));
        string Edited(string name) => name == file ? shipped.ReadText(name).Replace(was, slip) : shipped.ReadText(name);

        var problems = ContentEdits.Check((file, text => text.Replace(was, slip)));

        Assert.Equal(
            expected
                .Select(problem => problem.Split('|'))
                .Select(parts => $"{parts[0]}:{LineOf(Edited(parts[0]), parts[1])}: {parts[2]}"),
            problems.Select(problem => problem.ToString())
        );
    }

    // The line on which the first place of the text ends, so that the test holds however the files grow.
    private static int LineOf(string text, string ending)
    {
        var at = text.IndexOf(ending, StringComparison.Ordinal);
        Assert.True(at >= 0, $"'{ending}' is not in the file.");
        return text.AsSpan(0, at + ending.Length).Count('\n') + 1;
    }
}
