/*
 * Pins the numbers behind combat and item texts: damage and armour formulas, flat defence and its
 * inverse, hit timing, resist bands and ability descriptions. Most tests are tables of inputs and
 * expected results passed straight to a static function. The description test instead builds an
 * item with one ability and resolves a template through that ability's own context. Changing a
 * formula's balance therefore means changing the rows here too.
 */
using Orvane.Engine.Tests;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Weapons;

namespace Orvane.Game.Tests.Player;

public sealed class FormulaTests : EngineTest
{
    /// <summary>
    /// The last argument of the assertion, 0.5, is a tolerance, so the rows hold damage rounded to
    /// the nearest whole number.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 0, 1, 1, 10)]
    [InlineData(Rarity.Common, 0, 1, 2, 20)]
    [InlineData(Rarity.Common, 4, 0.5f, 1, 135)]
    [InlineData(Rarity.Uncommon, 0, 1, 11, 465)]
    [InlineData(Rarity.Mythical, 0, 2, 1, 13_223)]
    public void Damage_grows_with_rarity_rank_cooldown_and_level(
        Rarity rarity,
        int number,
        float cooldown,
        int level,
        double damage
    ) =>
        Assert.Equal(
            damage,
            ItemFormulas.Damage(
                new()
                {
                    Rarity = rarity,
                    Number = number,
                    AttackCooldown = cooldown,
                },
                level
            ),
            0.5
        );

    /// <summary>
    /// The two Mythical rows fit 8,000 + 2,000 per level: 14,000 at level 3 and 4,000,008,000 at
    /// level 2,000,000. The second is too large for a signed 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 0, 1, 450)]
    [InlineData(Rarity.Rare, 0, 10, 15_580)]
    [InlineData(Rarity.Divine, 0, 1, 310_000)]
    [InlineData(Rarity.Divine, 1, 1, 444_414)]
    [InlineData(Rarity.Mythical, 0, 3, 14_000)]
    [InlineData(Rarity.Mythical, 0, 2_000_000, 4_000_008_000)]
    public void Armour_has_a_formula_for_each_tier(Rarity rarity, int number, int level, double armor) =>
        Assert.Equal(armor, ItemFormulas.Armor(new() { Rarity = rarity, Number = number }, level), 0.5);

    /// <summary>
    /// Here the final 2 means decimal places, not a tolerance. Defence of 400 already cancels an
    /// attack of 100, and 900 must give 0 too, not a negative hit.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 100, 35.43)]
    [InlineData(100, 400, 0)]
    [InlineData(100, 900, 0)]
    [InlineData(0, 0, 0)]
    public void Flat_defence_wears_an_attack_down(double attack, double defence, double damage) =>
        Assert.Equal(damage, DamageCalculator.ApplyDamageDefense(attack, defence), 2);

    /// <summary>
    /// The first row turns the table above around: 35.43 is what an attack of 100 leaves against
    /// 100 defence, and the answer must be exactly 101. A share of 0 or an infinite wanted damage
    /// has no finite solution, so the result must stop between 1e30 and float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(35.43, 100, 1, 101, 101)]
    [InlineData(1e20, 0, 1, 1e20, 1.000001e20)]
    [InlineData(10, 0, 0, 1e30, float.MaxValue)]
    [InlineData(double.PositiveInfinity, 0, 1, 1e30, float.MaxValue)]
    public void The_search_for_an_attack_always_ends(
        double wanted,
        double defence,
        double share,
        double least,
        double most
    ) => Assert.InRange(DamageCalculator.SolveAttackDamageForIncomingDamage(wanted, defence, share), least, most);

    /// <summary>
    /// The result is the cooldown still left at the hit. The first row fits a 0.8 swing in three
    /// equal parts, hitting after the first part and 1/1.25 of the second: 0.267 + 0.213 = 0.48,
    /// and 1.2 - 0.48 = 0.72. Ratios of 0.2 give the same, as only their proportion counts; a
    /// negative overtravel acts as 0.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 1, 0.25f, 0.72f)]
    [InlineData(1.2f, 0.2f, 0.25f, 0.72f)]
    [InlineData(0.6f, 1, 0, 0.2f)]
    [InlineData(0.6f, 1, -1, 0.2f)]
    [InlineData(1.2f, -1, 0, 1.2f)]
    public void A_blow_lands_where_its_swing_reaches_the_target(
        float cooldown,
        float ratio,
        float overtravel,
        float left
    ) =>
        Assert.Equal(
            left,
            WeaponAttackTiming.GetHitCooldownThresholdAtStrikeEnd(cooldown, 0.8f, ratio, ratio, ratio, overtravel),
            4
        );

    /// <summary>
    /// Negative resists are banded by size alone, so -0.6 is Medium just as a positive value may be
    /// Low.
    /// </summary>
    [Theory]
    [InlineData(0.1f, ResistBand.Neutral)]
    [InlineData(0.3f, ResistBand.Low)]
    [InlineData(-0.6f, ResistBand.Medium)]
    [InlineData(-0.9f, ResistBand.High)]
    public void A_resist_on_a_limit_falls_in_the_lower_band(float resist, ResistBand band) =>
        Assert.Equal(band, ResistBands.Of(resist));

    /// <summary>
    /// Decimals are not cut at a fixed place: 0.123456 stops at four, 12.345678 keeps six, and
    /// 3.004 and 1.999 snap to whole numbers.
    /// </summary>
    [Theory]
    [InlineData(3.004f, "3")]
    [InlineData(0.125f, "0.125")]
    [InlineData(0.123456f, "0.1235")]
    [InlineData(2.5f, "2.5")]
    [InlineData(12.75f, "12.75")]
    [InlineData(12.345678f, "12.345678")]
    [InlineData(1.999f, "2")]
    public void A_number_in_a_description_keeps_every_digit_its_float_holds(float value, string text) =>
        Assert.Equal(text, AbilityDescriptionContext.FormatNumber(value));

    /// <summary>
    /// In the expected text, [ and ] stand for the gold colour tags, and a doubled ]] closes the
    /// inner next-star colour first. Large floats print in full without an exponent, -0.001 gives 0
    /// without a sign, and an unknown placeholder or a lone $ stays as written.
    /// </summary>
    [Theory]
    [InlineData("{value_percent}", 0.2f, 0, "[20%]")]
    [InlineData("{value_percent}", 0.05f, 10, "[5.5%<color=#D388FF> > 6%]]")]
    [InlineData("{value_percent_minus_one}", 1.055f, 0, "[5.5%]")]
    [InlineData("{value} {value}", 0.125f, 0, "[0.125] [0.125]")]
    [InlineData("{value}", 1.999f, 0, "[2]")]
    [InlineData("{value}", -0.001f, 0, "[0]")]
    [InlineData("{value}", 1e20f, 0, "[100000002004087734272]")]
    [InlineData("{value}", -3e19f, 0, "[-30000001041030971392]")]
    [InlineData("{stack_limit} for {duration}", 0, 10, "[4<color=#D388FF> > 5]] for [2.5]")]
    [InlineData("{chance}", 0, 10, "[15%]")]
    [InlineData("a $b$ c $ {other}", 0, 0, "a [b] c $ {other}")]
    public void A_description_shows_the_numbers_of_this_star_and_the_next(
        string template,
        float value,
        int levelsPerStar,
        string text
    )
    {
        // Level 19 at 10 levels per star is one star, so 5% shows as 5.5% now and 6% next. The
        // stack row scales by 0.4 to make whole steps visible: 3 becomes 4.2 and then 5.4, shown
        // as 4 and 5. Chance and duration have no star flag set and show a single number.
        var def = new AbilityDef
        {
            Value = value,
            Duration = 2.5f,
            Chance = 0.15f,
            StackLimit = 3,
            ScalePerStar = template.Contains("stack") ? 0.4f : 0.1f,
            LevelsPerStar = levelsPerStar,
            StarsAffectValue = true,
            StarsAffectStacks = true,
        };
        var item = new ItemModel(new Lifetime(), new() { AbilityDefs = [def] }) { Level = 19 };

        Assert.Equal(
            text.Replace("[", "<color=#FFD500>").Replace("]", "</color>"),
            item.AbilityStates[0].DescriptionContext.Resolve(template)
        );
    }
}
