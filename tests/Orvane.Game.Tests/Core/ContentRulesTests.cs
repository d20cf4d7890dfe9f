/*
 * Each test hands Check pairs of a file and a text edit, and compares the "file: message" strings
 * that come back. Replace does nothing when its text is missing, so each searched text must match
 * the shipped file to the letter, spaces and line breaks included, or the expected problem won't
 * appear. Where a test compares the whole list, it also proves that its edits bring up nothing
 * else; Assert.Contains lets other problems pass.
 */
namespace Orvane.Game.Tests.Core;

/// <summary>The content check over the game's own content, with a few files changed for the worse.</summary>
public sealed class ContentRulesTests
{
    [Fact]
    public void The_check_wants_shipped_features_on_in_variant_A_and_every_sprite_a_text_shows()
    {
        var problems = Check(
            (
                "config/analytics/ab_tests.yaml",
                text => text.Replace("noAds: { variants: [{ variant: A, data: { enabled: true } }] }", "noAds: {}")
            ),
            ("text/en/ads.yaml", text => text + "\nAD_SPRITE_PROBE: \"<sprite name=no_such_sprite>\"\n"),
            ("text/ru/ads.yaml", text => text + "\nAD_SPRITE_PROBE: \"<sprite name=no_such_sprite>\"\n")
        );

        Assert.Contains("config/analytics/ab_tests.yaml: Variant A of 'noAds' must switch the feature on.", problems);
        Assert.Contains(
            "text/en/ads.yaml: Its text shows the sprite 'no_such_sprite', which does not exist.",
            problems
        );
        // Guards against a false alarm: whatever else the edits bring up, nothing quoted as 'Gem'
        // may be among the problems.
        Assert.DoesNotContain(problems, problem => problem.Contains("'Gem'"));
    }

    [Fact]
    public void The_check_wants_the_scene_to_place_what_the_code_leaves_to_it_and_a_gate_onto_every_island()
    {
        var problems = Check(
            ("scenes/main.yaml", text => text.Replace("  Playtime: { components: { UserPlaytimeUpdater: } }\n", "")),
            ("ui/items/evolve.yaml", text => text.Replace("          - { at: 1.5, call: ChangeItemToNew }\n", "")),
            ("world/island_01/island.yaml", text => text.Replace("nextLocationNumber: 2", "nextLocationNumber: 3"))
        );

        Assert.Contains("scenes/main.yaml: The scene needs a UserPlaytimeUpdater; nothing else creates one.", problems);
        // Only the message's ending is matched, so the test does not fix the file at which the
        // problem is told.
        Assert.Contains(
            problems,
            problem => problem.EndsWith("Its animation must call ChangeItemToNew at the moment it shows.")
        );
    }

    [Fact]
    public void The_check_wants_death_shown_before_an_attack_and_flyers_lifted_off_the_ground()
    {
        var problems = Check(
            (
                "models/clips/flyer.yaml",
                text =>
                    text.Replace(
                        "    when: isDead\n    time: 0.5\n",
                        "    when: isDead & !isAttacking\n    time: 0.5\n"
                    )
            ),
            (
                "templates/enemies/base_flying.yaml",
                text => text.Replace("Visual/Model: { position: [0, 0.9, 0] }", "Visual/Model: {}")
            )
        );

        Assert.Contains("models/clips/flyer.yaml: In these clips, death must come before the attack.", problems);
        // Single over the whole list shows that the edited clips are told once, and that no other
        // clip file is faulted for its order of death and attack.
        Assert.Single(problems, problem => problem.EndsWith("death must come before the attack."));
        Assert.Contains(problems, problem => problem.EndsWith("a flying unit's model must be lifted on a child."));
    }

    [Fact]
    public void The_check_wants_the_start_up_services_beside_the_initializer_and_the_hero_made_by_its_factory()
    {
        // The reporter is not removed but moved to an object of its own, still pointing at the
        // initializer, so its place alone is wrong. In the main scene the line that held the
        // PlayerFactory gives way to a placed hero, so that one edit brings two problems: the hero
        // that stands there and the factory that is gone.
        var problems = Check(
            (
                "scenes/loading.yaml",
                text =>
                    text.Replace("      RevenueAnalyticsReporter: { initializer: . }\n", "")
                        .Replace(
                            "  LoadingScreen:\n",
                            "  Revenue: { components: { RevenueAnalyticsReporter: { initializer: /Initializer } } }\n  LoadingScreen:\n"
                        )
            ),
            (
                "scenes/main.yaml",
                text =>
                    text.Replace(
                        "      PlayerFactory: { playerTemplate: templates/hero/hero, spawnPoint: . }\n",
                        "    children: { Hero: { use: templates/hero/hero } }\n"
                    )
            )
        );

        Assert.Equal(
            [
                "scenes/loading.yaml: The RevenueAnalyticsReporter must sit beside the MainSceneInitializer, or it dies with this scene.",
                "scenes/main.yaml: The hero 'Hero' must not be placed in the scene: the PlayerFactory makes it.",
                "scenes/main.yaml: The scene needs a PlayerFactory; nothing else creates one.",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_check_wants_reward_cells_to_hold_only_what_they_can_draw()
    {
        // The new reward is one that the check can read, since the message names its type. Only
        // its use in a list drawn in reward cells is at fault, and the comparison with the whole
        // list shows that no other rule objects.
        var problems = Check(
            (
                "config/shop/first_buy_pack.yaml",
                text => text.Replace("!GemsReward { gems: 300 }", "!VipPointsReward { amount: 300 }")
            )
        );

        Assert.Equal(
            [
                "config/shop/first_buy_pack.yaml: This list is drawn in reward cells, which show only stats, chests, items and gems, not a VipPointsReward.",
            ],
            problems
        );
    }

    [Fact]
    public void The_check_wants_buttons_into_and_out_of_every_panel_and_the_shop()
    {
        // Two edits empty the onClick of a button that is there: the one that shows the Inventory
        // and the one that closes the shop. The third gives the mail box's Popup/Frame/Close a
        // Button with an empty onClick, which takes away its way out. That problem is told at
        // ui/hud.yaml, although the edit is in ui/mail/mail_box.yaml.
        var problems = Check(
            ("ui/hud.yaml", text => text.Replace("onClick: [{ show: ../../../Inventory }]", "onClick: []")),
            ("ui/shop/shop.yaml", text => text.Replace("onClick: [{ call: Close }]", "onClick: []")),
            (
                "ui/mail/mail_box.yaml",
                text =>
                    text.Replace(
                        "  Popup/Frame: { rect:",
                        "  Popup/Frame/Close: { components: { Button: { onClick: [] } } }\n  Popup/Frame: { rect:"
                    )
            )
        );

        Assert.Equal(
            [
                "ui/hud.yaml: No button shows the panel 'Inventory'.",
                "ui/hud.yaml: The panel 'MailBox' has no button that hides it.",
                "ui/shop/shop.yaml: The shop has no button that closes it.",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_check_wants_the_odds_popup_to_show_every_chest_on_sale_and_no_other()
    {
        // One replacement both drops 'armor' and brings in 'general'. The single problem names the
        // chest that is too many, and is told at the shop's list of chests, not at the popup that
        // was edited.
        var problems = Check(
            ("ui/chests/chest_odds.yaml", text => text.Replace("chestKey: armor", "chestKey: general"))
        );

        Assert.Equal(
            ["config/shop/chests.yaml: 'ui/chests/chest_odds' must list exactly these chests, without 'general'."],
            problems
        );
    }

    [Fact]
    public void The_check_wants_the_roster_to_look_ahead_to_minute_1000()
    {
        // All three numbers go from 1000 to 900 together, so that the roster still agrees with
        // itself. Changing minutesAhead alone could bring up other problems and break the
        // comparison with the whole list.
        var problems = Check(
            (
                "config/events/roster.yaml",
                text =>
                    text.Replace("minutesAhead: 1000", "minutesAhead: 900")
                        .Replace("eventEndMinute: 1000", "eventEndMinute: 900")
                        .Replace(", 840, 1000]", ", 840, 900]")
            )
        );

        Assert.Equal(["config/events/roster.yaml: The forecast must look ahead to minute 1000 at least."], problems);
    }

    [Fact]
    public void The_check_wants_the_camera_to_show_ground_at_y_0_and_no_further_than_bars_are_drawn()
    {
        // The camera's greater distance takes the ground it shows to 35.8 units, past the limit of
        // about 33. The angle must not become flatter in the same edit: a prop hides 1 /
        // tan(angle) of ground for each unit of its height, which is 0.59 at 59.5° and so within
        // the 0.7 allowed, while a flat angle would add a second problem.
        var problems = Check(
            (
                "templates/world/camera_rig.yaml",
                text => text.Replace("distance: 28, angleOfAttack: 55", "distance: 34, angleOfAttack: 59.5")
            ),
            (
                "world/island_03/island.yaml",
                text => text.Replace("position: [-118, 0, -154]", "position: [-118, 3, -154]")
            )
        );

        Assert.Equal(
            [
                "templates/world/camera_rig.yaml: The camera shows ground 35.8 units from the player; it must end within about 33.",
                "world/island_03/island.yaml: An island's ground must lie at y = 0, where the camera and the paths take it.",
            ],
            problems.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void The_check_wants_every_creature_hit_where_the_hero_walks_up_against_it()
    {
        var problems = Check(
            (
                "templates/enemies/boar.yaml",
                text => text.Replace("Visual/Model: { components:", "Visual/Model: { scale: 1.6, components:")
            ),
            // A palm's crown set high and back reads, from the camera, as lying where the hero stands out of reach.
            ("models/enemies/date_palm.yaml", text => text.Replace("at: [0, 2.75, 0.05]", "at: [0, 3, -0.4]")),
            ("templates/enemies/base_boss.yaml", text => text.Replace("radius: 1.7", "radius: 3.1"))
        );

        // The limit of 3 is the hero's attack distance of 3.6 less the 0.6 from its centre to its
        // side. Scaled by 1.6, the boar's head reaches 3.29 and passes it. These numbers follow
        // from the model, so redrawing the boar can change the expected text.
        Assert.Contains(
            "templates/enemies/boar.yaml: The model 'models/enemies/boar' spreads 3.29 units from the creature's centre at the hero's height, at joint 'Head'; the hero, 0.6 from its centre to its side, hits from 3.6, so the model may spread 3 at most (below 2.24).",
            problems
        );
        // The measured spread is left open here. What counts is the file, the joint, and that the
        // crown is judged by where the camera shows it on the ground.
        Assert.Contains(
            problems,
            problem =>
                problem.StartsWith("templates/enemies/date_palm.yaml: ")
                && problem.Contains("where the camera shows it on the ground")
                && problem.Contains("at joint 'Crown'")
        );
        // A radius of 3.1 and the hero's own 0.6 keep the two centres 3.7 apart, just past the
        // attack distance of 3.6. With the radius of 1.7 that the edit replaces, they could come
        // as near as 2.3.
        Assert.Contains(
            problems,
            problem =>
                problem.StartsWith("templates/enemies/base_boss.yaml: ")
                && problem.EndsWith(
                    "keeps the hero 3.7 units from its centre, beyond the hero's attack distance of 3.6."
                )
        );
    }

    [Fact]
    public void The_check_wants_a_landmark_foot_within_its_footprint_and_lets_small_props_be()
    {
        var problems = Check(
            ("models/props/mesa.yaml", text => text.Replace("footprint: 3", "footprint: 2.6")),
            ("models/props/boulder.yaml", text => text.Replace("footprint: 1.5", "footprint: 1"))
        );

        // The mesa's foot of 3.13 lies past the 2.95 allowed for a footprint of 2.6, so a little
        // overhang is tolerated. The boulder's footprint shrinks by a third and must still not be
        // told. The filter drops other kinds of problem, which smaller footprints might bring up.
        Assert.Equal(
            [
                "models/props/mesa.yaml: The foot of 'models/props/mesa' spreads 3.13 from its centre, past its footprint of 2.6: walkers would stand inside it. Widen the footprint or draw the foot within 2.95.",
            ],
            problems.Where(problem => problem.Contains("The foot of"))
        );
    }

    [Fact]
    public void The_check_wants_a_gate_pillar_out_of_sight_of_the_fight_behind_it()
    {
        // The spawner moves to (-24, -31), only 0.6 in x and 1.8 in z from the left pillar at
        // (-24.6, -29.2). The right pillar must stay unmentioned, which shows that the pillars are
        // judged one by one and not as a gate.
        var problems = Check(
            (
                "world/island_01/spawners.yaml",
                text => text.Replace("position: [-21.5, 0, -21.5]", "position: [-24, 0, -31]")
            )
        );

        Assert.Contains(
            "world/island_01/island.yaml: The pillar 'PillarLeft' of the gate 'GateToIsland2' at (-24.6, -29.2) hides a fight from the camera.",
            problems
        );
        Assert.DoesNotContain(problems, problem => problem.Contains("'PillarRight'"));
    }

    [Fact]
    public void The_check_wants_tall_props_off_paths_and_out_of_sight_of_fights_and_no_gap_too_narrow_to_pass()
    {
        // Each palm is placed for one rule: the first hides a fight, the second stands on a path,
        // and the third hides a path. Moving a spawner or a path on this island can therefore call
        // for new places here.
        const string Palms = "      - { model: props/palm, at: [[-7, 22], [-6.5, 4], [-12, 14.5]] }\n";
        // The centres are 4 apart and each boulder has a footprint of 1.5, so 4 - 1.5 - 1.5 leaves
        // the gap of 1 that the message tells, below the 1.3 wanted.
        const string Boulders = "      - { model: props/boulder, at: [[30, -10], [34, -10]] }\n";
        var problems = Check(
            (
                "world/island_01/terrain.yaml",
                text => text.Replace("      - { model: props/well,", Palms + Boulders + "      - { model: props/well,")
            ),
            (
                "templates/world/camera_rig.yaml",
                text => text.Replace("distance: 28, angleOfAttack: 55", "distance: 24, angleOfAttack: 50")
            )
        );

        Assert.Contains(
            "world/island_01/terrain.yaml: The tall 'models/props/palm' at (-7, 22) hides a fight from the camera.",
            problems
        );
        Assert.Contains(
            "world/island_01/terrain.yaml: The tall 'models/props/palm' at (-6.5, 4) stands on a path.",
            problems
        );
        Assert.Contains(
            "world/island_01/terrain.yaml: The tall 'models/props/palm' at (-12, 14.5) hides a path from the camera.",
            problems
        );
        // The palm on the path must not be blamed for a fight as well, so the two rules are shown
        // to be judged apart.
        Assert.DoesNotContain(
            "world/island_01/terrain.yaml: The tall 'models/props/palm' at (-6.5, 4) hides a fight from the camera.",
            problems
        );
        Assert.Contains(
            "world/island_01/terrain.yaml: 'models/props/boulder' at (30, -10) and 'models/props/boulder' at (34, -10) leave a gap of 1, open to walking but narrower than 1.3.",
            problems
        );
        // The 0.84 is 1 / tan(50°). At 55°, the angle that the edit replaces, it is 0.70, just
        // what props keep clear.
        Assert.Contains(
            "templates/world/camera_rig.yaml: From 50° a prop hides 0.84 of ground for each unit of its height, more than the 0.7 that props keep clear.",
            problems
        );
    }

    // Without line numbers, which move whenever the files grow.
    [Fact]
    public void The_check_wants_every_creature_named_for_a_fall_and_a_named_beast_alone_under_its_title()
    {
        // The inserted line repeats the indentation of the key above it, so that isNamedBeast
        // lands in the same mapping as the spawner's key.
        var problems = Check(
            ("templates/enemies/slime.yaml", text => text.Replace(" nameKey: CREATURE_Slime ", " ")),
            (
                "world/island_01/spawners.yaml",
                text =>
                    text.Replace(
                        "        key: toadstool_ring\n",
                        "        key: toadstool_ring\n        isNamedBeast: true\n"
                    )
            )
        );

        Assert.Contains("templates/enemies/slime.yaml: Slime needs a nameKey with a text, for a fall to it.", problems);
        // One message covers both demands on a named beast, its count and its text, so this passes
        // whichever of them the spawner fails.
        Assert.Contains(
            problems,
            problem =>
                problem.Contains("ToadstoolRing")
                && problem.EndsWith(
                    "a named beast needs a count of 1 and the text SPAWNER_ToadstoolRing, for a fall to it."
                )
        );
        // The beasts of renown that stand alone under their titles are as the check wants them.
        Assert.DoesNotContain(problems, problem => problem.Contains("MillRaider"));
    }

    // The scene uses the sound through the audio player, and the HUD after it; neither may seem broken by the sound.
    [Theory]
    [InlineData("x: {{{\n", "audio/effects/hook.yaml: syntax error: ")]
    [InlineData("room: 0.3\n", "audio/effects/hook.yaml: 'room' is written twice")]
    public void A_file_that_cannot_be_read_is_the_one_problem_of_the_files_that_use_it(string added, string says)
    {
        // The first case appends text that cannot be parsed, the second a 'room' key that the file
        // already has. In both, Single fails if a file that uses the sound is told as well.
        var problems = Check(("audio/effects/hook.yaml", text => text + added));

        Assert.StartsWith(says, Assert.Single(problems));
    }

    /// <summary>
    /// All the changes go into one run of the check, so edits within a test can affect each other's
    /// problems. The order is the one ContentEdits.Check gives, which is why tests that expect
    /// several problems sort them first.
    /// </summary>
    private static List<string> Check(params (string File, Func<string, string> Change)[] changes) =>
        [.. ContentEdits.Check(changes).Select(problem => $"{problem.Location.File}: {problem.Message}")];
}
