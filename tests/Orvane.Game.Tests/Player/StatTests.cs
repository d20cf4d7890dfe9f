/*
 * Checks how a Stat combines its modifiers, how it merges and removes them, and how raw values
 * turn into effective ones. Value is the sum of base and modifiers, while FastSpecificValue also
 * takes in what applies after the stat's own formula. Health is used for the arithmetic because
 * its formula leaves the value unchanged, as the table of diminishing returns shows.
 */
using Orvane.Engine.Tests;
using Orvane.Game.Player.Stats;
using static Orvane.Game.Player.Stats.ModifierType;

namespace Orvane.Game.Tests.Player;

public sealed class StatTests : EngineTest
{
    /// <summary>
    /// Percent modifiers add up (100 x 1.3 = 130), multiplicative ones multiply (100 x 1.1 x 1.2 =
    /// 132), and a factor of 0 wipes out the stat. PercentPostFormula leaves Value at 100 and shows
    /// only in the specific value, 100 x 1.5.
    /// </summary>
    [Theory]
    [InlineData(Flat, 10, 20, 130, 130)]
    [InlineData(PercentAdditive, 0.1f, 0.2f, 130, 130)]
    [InlineData(PercentMultiplicative, 1.1f, 1.2f, 132, 132)]
    [InlineData(PercentMultiplicative, 1.1f, 0, 0, 0)]
    [InlineData(PercentPostFormula, 0.2f, 0.3f, 100, 150)]
    [InlineData(PreAdditivePostMultiplicative, 0.1f, 0.2f, 130, 130)]
    public void Two_modifiers_come_to_the_same_whether_they_merge_or_not(
        ModifierType type,
        float first,
        float second,
        double value,
        double specific
    )
    {
        // The name decides on merging: two modifiers called "a" become one entry, while "a" and
        // "b" stay two. The totals must agree either way.
        foreach (var (secondName, kept) in new[] { ("a", 1), ("b", 2) })
        {
            var stat = new Stat(100, StatType.Health);
            stat.AddModifier(
                new()
                {
                    Name = "a",
                    ModifierType = type,
                    Value = first,
                }
            );
            stat.AddModifier(
                new()
                {
                    Name = secondName,
                    ModifierType = type,
                    Value = second,
                }
            );

            Assert.Equal(kept, stat.Modifiers.Count);
            Assert.Equal(value, stat.Value, 3);
            Assert.Equal(specific, stat.FastSpecificValue, 3);
        }
    }

    [Fact]
    public void Flat_comes_first_and_sources_multiply_each_other()
    {
        // Flat is last in the list yet counts first: (80 + 20) x 2 x 1.25 x 1.5 = 375. The Shop
        // and Ads bonuses multiply because their sources differ; in the table above, two of this
        // type with the same source add up instead.
        var stat = new Stat(
            80,
            StatType.Health,
            [
                new()
                {
                    ModifierType = PreAdditivePostMultiplicative,
                    Source = ModifierSource.Shop,
                    Value = 0.25f,
                },
                new()
                {
                    ModifierType = PreAdditivePostMultiplicative,
                    Source = ModifierSource.Ads,
                    Value = 0.5f,
                },
                new() { ModifierType = PercentAdditive, Value = 1 },
                new() { ModifierType = Flat, Value = 20 },
            ]
        );

        Assert.Equal(100 * 2 * 1.25 * 1.5, stat.Value);
    }

    [Fact]
    public void Only_the_modifier_that_was_kept_can_be_removed()
    {
        var stat = new Stat(0, StatType.Health);
        var kept = new StatModifier
        {
            Name = "a",
            Value = 1,
            Duration = 2,
            Source = ModifierSource.AbilityTemporary,
        };
        var merged = new StatModifier
        {
            Name = "a",
            Value = 1,
            Duration = 5,
        };
        // Merging keeps the first object, which now carries the value 1 + 1 = 2 and the duration
        // 5.
        stat.AddModifier(kept);
        stat.AddModifier(merged);

        // The merged object was never stored, so removing it does nothing even though its name
        // matches. Removing the kept one takes the whole 2 away, the merged share included.
        stat.RemoveModifier(merged);
        Assert.Equal((2, 5), (stat.Value, Assert.Single(stat.TemporaryModifiers).Duration));

        stat.RemoveModifier(kept);
        Assert.Equal((0, 0), (stat.Value, stat.TemporaryModifiers.Count));
    }

    /// <summary>
    /// Attack and health pass through unchanged, while 200 defence counts for only about 131.6. A
    /// super crit damage of 0 still yields a multiplier of 2. The crit chance rows for 700 and 701
    /// lie 0.0006 apart, more than the tolerance of 0.0001.
    /// </summary>
    [Theory]
    [InlineData(StatType.MovementSpeed, 10, 5.9946)]
    [InlineData(StatType.Evasion, 100, 0.1397)]
    [InlineData(StatType.CritChance, 700, 0.2966)]
    [InlineData(StatType.CritChance, 701, 0.2972)]
    [InlineData(StatType.CritDamagePercent, 1024, 3)]
    [InlineData(StatType.SuperCritDamagePercent, 0, 2)]
    [InlineData(StatType.GlobalAttack, 50, 50)]
    [InlineData(StatType.GlobalDefence, 200, 131.6228)]
    [InlineData(StatType.Health, 200, 200)]
    public void Some_stats_have_diminishing_returns(StatType type, double value, double specific) =>
        Assert.Equal(specific, Stat.CalculateSpecificValue(type, value), 0.0001);

    /// <summary>
    /// As a double, 0.15f is about 0.150000006, and those extra digits must not reach the text.
    /// Thousands are shortened to K.
    /// </summary>
    [Theory]
    [InlineData(PercentAdditive, 0.15f, "x 15%")]
    [InlineData(Flat, 1250, "+1.25K")]
    public void A_modifier_prints_without_noise(ModifierType type, float value, string text) =>
        Assert.Equal(text, new StatModifier { ModifierType = type, Value = value }.ToString());
}
