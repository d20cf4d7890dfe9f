/*
 * Follows A/B test settings from the remote configuration file to the values the features read.
 * Publish writes the file into the game's data folder, and a launch or restart then picks it up,
 * so most tests are a chain of publishing, restarting and reading ABTestService or ABTestData.
 * ABTestModel holds both the stored tables and the variants assigned to the player, and these
 * outlast a restart. The remaining tests cover the rules that assign variants and the purchase
 * curve, which needs no game.
 */
using System.Text;
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.ABTests;
using Orvane.Platform.RemoteConfiguration;

namespace Orvane.Game.Tests.Analytics;

public sealed class RemoteABDataTests
{
    /// <summary>
    /// Gives variant B of anti_afk a timeout of 7 and a rule that puts existing players into B too;
    /// without the rule the player might never see the 7.
    /// </summary>
    private const string Published =
        """{"ABData":{"anti_afk":{"B":{"timeoutSeconds":7}}},"ABRules":{"anti_afk":"+B"}}""";

    [Fact]
    public void The_shipped_tables_switch_the_features_on()
    {
        using var game = TestGame.Start();
        var tests = game.Get<ABTestService>();

        Assert.All(
            [
                tests.IsLevelPassEnabled(),
                tests.IsFirstBuyBundleEnabled(),
                tests.IsNoAdsEnabled(),
                tests.IsGemsHudOfferEnabled(),
                tests.IsRewardedOfferEnabled(),
                tests.IsAntiAfkEnabled(),
            ],
            Assert.True
        );
        // This value is read straight from ABTestData and not through the service, so it also
        // shows that launching has filled the shared table.
        Assert.True(ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue().chargesEnabledNonElite);
    }

    [Fact]
    public void Remote_data_takes_effect_at_the_next_start_and_outlasts_the_file()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch();

        // The file is written while the game runs. One restart lets it be read and stored, and the
        // second runs on the stored values.
        Publish(game, Published).Restart().Restart();
        Assert.Equal(7, game.Get<ABTestService>().GetAntiAfkTimeout());
        // Single also proves that the data is reported once, although the game has started three
        // times by now.
        Assert.StartsWith("""{"1":"data = """, service.BodiesOf("ab_test_data").Single());
        // The reported text joins the rule and the variant it led to, here +B and B.
        Assert.Equal(["""{"anti_afk":"+B_B"}"""], service.BodiesOf("ab_test_remote"));

        // An empty file must not wipe the stored tables, so the timeout remains 7.
        Assert.Equal(7, Publish(game, "{}").Restart().Get<ABTestService>().GetAntiAfkTimeout());
    }

    [Fact]
    public void Bad_remote_text_is_logged_and_the_previous_values_stay_in_force()
    {
        // Puts a valid anti_afk table with a timeout of 99 before the broken one. If tables were
        // taken over one at a time, the 99 would slip in before the error was met, and the check
        // for 7 would fail.
        static string AfterAGoodTable(string table) =>
            """{"ABData":{"anti_afk":{"B":{"timeoutSeconds":99}},"no_ads":""" + table + "}}";
        // The texts go from broken JSON through wrong shapes, a repeated key and wrong value types
        // to extreme nesting and length.
        string[] texts =
        [
            "{not json",
            """{"ABData":[1]}""",
            """{"ABData":{"anti_afk":{},"anti_afk":{}}}""",
            """{"ABRules":{"anti_afk":5}}""",
            AfterAGoodTable("5"),
            AfterAGoodTable("\"{}\""),
            AfterAGoodTable("""{"A":{"enabled":"maybe"}}"""),
            AfterAGoodTable("""{"A":{"adCooldown":1e99}}"""),
            AfterAGoodTable("""{"A":{"note":"\ud800"}}"""),
            AfterAGoodTable(new string('[', 100_000)),
            AfterAGoodTable("{\"A\":{\"note\":\"" + new string('x', 1_000_000) + "\"}}"),
        ];
        // The good data is published before the launch, so that it is already stored when the
        // first bad text arrives.
        using var game = Publish(TestGame.Prepare(), Published)
            .ExpectError("[ABTest] Failed to fetch Remote Config: ")
            .Launch();
        var stored = game.Get<ABTestModel>().Data.ToString();

        foreach (var text in texts)
        {
            // The log carries on across restarts, so its length is noted to look only at entries
            // this text caused.
            var logged = game.Log.Count;
            Publish(game, text).Restart();

            Assert.Contains(
                game.Log.Skip(logged),
                entry => entry.Level != LogLevel.Info && entry.Message.StartsWith("[ABTest] ")
            );
            Assert.Equal(7, game.Get<ABTestService>().GetAntiAfkTimeout());
            // Comparing the whole stored text catches a partial change that the timeout alone
            // would not show.
            Assert.Equal(stored, game.Get<ABTestModel>().Data.ToString());
        }
    }

    [Fact]
    public void A_remote_text_with_half_of_a_UTF16_pair_is_refused_by_name()
    {
        // In a raw string the escape reaches the file as six plain characters, so the file is
        // valid UTF-8 and the lone half appears only when the JSON is decoded.
        using var game = Publish(TestGame.Prepare(), """{"ABData":{"no_ads":{"A":{"note":"\udc00"}}}}""")
            .ExpectError("[ABTest] Failed to fetch Remote Config: ")
            .Launch();

        Assert.Contains(
            game.Log,
            entry =>
                entry.Message
                == "[ABTest] Failed to fetch Remote Config: remote_config.json has a text with half of a UTF-16 pair "
                    + "without the other, which no text can hold."
        );
    }

    [Fact]
    public void Nulls_read_as_defaults_and_nested_values_are_filled_in_place()
    {
        // Covers null at each depth: a whole table, a variant, a nested value, a map inside a
        // value and a curve point.
        const string Text = """
            {"ABData":{
              "level_pass":null,
              "no_ads":{"A":null},
              "enemy_hp_damage_mult_v2":{"A":{"damageMultiplier":null}},
              "stat_spawner_cooldown_multiplier_v2":{"A":{
                "chargesElite":{"overridesByLocation":{"3":5}},"chargesNonElite":{"overridesByLocation":null}}},
              "iap_dynamic_balance":{"A":{"curve":[null,{"inAppValue":10,"multiplier":3}]}},
              "unknown_test":5}}
            """;
        using var game = Publish(TestGame.Prepare(), Text).Launch();

        // The nulls were read during the launch. Publishing an empty file and restarting shows
        // that they also survive being stored and loaded again.
        var tests = Publish(game, "{}").Restart().Get<ABTestService>();

        var charges = ABTestData.StatSpawnerCooldownMultiplier.GetCurrentValue();
        Assert.False(tests.IsLevelPassEnabled() || tests.IsNoAdsEnabled());
        Assert.Equal(1, ABTestData.EnemyHpDamageMult.GetCurrentValue().damageMultiplier.At(1));
        // With an override of 5 for location 3 only, location 1 keeps the default 2. A null map
        // means no overrides, so location 3 gets 2 there.
        Assert.Equal(
            (2, 5, 2),
            (charges.chargesElite.At(1), charges.chargesElite.At(3), charges.chargesNonElite.At(3))
        );
        // The null point is skipped, and a total of 100 lies past the remaining point at 10, so
        // its multiplier 3 applies.
        Assert.Equal(3, ABTestData.IapDynamicBalance.GetCurrentValue().EvaluateCurve(100));
        Assert.DoesNotContain("unknown_test", game.Get<ABTestModel>().Data.AbData.Value);
    }

    [Fact]
    public void A_rule_assigns_new_users_anyone_or_always_by_its_prefix()
    {
        using var game = TestGame.Start();
        var model = game.Get<ABTestModel>();
        // A new player takes a plain rule. The + rule that follows is refused because the test
        // already has a variant.
        Assert.True(model.TryApply("first", "B", isRemote: true));
        Assert.False(model.TryApply("first", "+C", isRemote: true));
        // With 31 seconds played a plain remote rule comes too late, while a plain default rule is
        // still accepted in this first session.
        Preferences.SetInt("playtime_seconds", 31);
        Assert.False(model.TryApply("second", "B", isRemote: true));
        Assert.True(model.TryApply("second", "B", isRemote: false));

        // After a restart the plain default rule is refused as well, but + still assigns a test
        // that has no variant.
        model = game.Restart().Get<ABTestModel>();
        Assert.False(model.TryApply("third", "B", isRemote: false));
        Assert.True(model.TryApply("third", "+", isRemote: true));
        // The * replaces a variant already assigned, so first moves from B to C. The bare + above
        // has no letters and gives A, as the stored text shows.
        Assert.True(model.TryApply("first", "*C", isRemote: true));

        Assert.Equal("""{"first":"C","second":"B","third":"A"}""", model.Data.Tests.ToString());
        // Repeating a letter weights it: AAB should give A two times in three, or 600 of 900. The
        // range allows 60 either way, over four standard deviations, so chance failures are rare.
        Assert.InRange(Enumerable.Range(0, 900).Count(_ => ABTestModel.SelectVariant("AAB") == "A"), 540, 660);
    }

    /// <summary>
    /// A total beyond the last point takes that point's multiplier, so a billion gives 4 and no
    /// more.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(50, 1.1)]
    [InlineData(300, 1.35)]
    [InlineData(1e9, 4)]
    public void The_purchase_curve_rises_from_one_to_its_last_point(float total, double multiplier) =>
        Assert.Equal(multiplier, new IapDynamicBalanceData().EvaluateCurve(total), 0.0001);

    /// <summary>
    /// Only writes the file. Nothing changes in a running game until it is restarted, and a
    /// prepared game can be given its file before it launches.
    /// </summary>
    private static TestGame Publish(TestGame game, string text)
    {
        game.Data.Files.Write(game.Data.PathOf(FileRemoteConfiguration.FileName), Encoding.UTF8.GetBytes(text));
        return game;
    }
}
