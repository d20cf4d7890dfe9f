/*
 * Translates both ways between reward objects and a SKU with a quantity. A stored text is split by
 * DestructSkuString and handed on to FromHubReward, where backend items enter directly; that
 * method picks the reward kind by the first part of the SKU and checks the quantity. ToSkuString
 * is the way back and must stay in step with it: a new kind needs an arm in both switches. Writing
 * is static, while reading needs an instance, because items are looked up in the ItemsProvider.
 */
using System.Globalization;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Backend;

namespace Orvane.Game.Meta.Mail;

/// <summary>
/// Converts between rewards and the texts in which the backend sends them and the mailbox stores them, such as
/// "gems:100" or "item.iron_sabre.3:1". Whatever cannot be converted throws.
/// </summary>
public sealed class HubRewardParser
{
    /// <summary>
    /// This is 2147483648, the first value past the int range. Compared with "below", it still
    /// admits 2147483647.5, which the cast truncates to 2147483647.
    /// </summary>
    private const double MaxCount = int.MaxValue + 1.0;

    private readonly ItemsProvider items = GameContext.Get<ItemsProvider>();

    public static HubRewardParser Instance => PerRun<HubRewardParser>.Value;

    public static (string Sku, double Quantity) DestructSkuString(string text)
    {
        // The last colon separates the quantity, so the SKU may hold colons itself: "a:b:5" gives
        // "a:b" and 5.
        var colon = text.LastIndexOf(':');
        if (colon < 0)
            throw new ArgumentException($"Invalid SKU string format: {text}");
        // The parser accepts "NaN" and "Infinity" as well, which is why the result goes through
        // Finite. The invariant culture reads "1.5" alike on every device.
        var quantity = double.Parse(text.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
        return (text[..colon], Finite(quantity));
    }

    /// <summary>
    /// Kinds that are a single thing are written with quantity 1, which FromHubReward does not use
    /// for them; an item's level stands in the SKU instead, as in "item.iron_sabre.3:1". An item
    /// without a Def matches no arm of its own and throws, as does a bundle, whose nested items
    /// have no text form.
    /// </summary>
    public static string ToSkuString(RewardBase reward) =>
        reward switch
        {
            GemsReward gems => Join("gems", gems.Gems),
            StatReward stat => Join($"stat.{stat.Type}", stat.Value),
            ChestReward chest => Join($"chest.{chest.Key}", chest.Amount),
            ItemReward { Def: { } def } item => Join($"item.{def.Key}.{item.Level}", 1),
            EventCurrencyReward currency => Join($"eventcurrency.{currency.Key}", currency.Amount),
            EventReward time => Join("event", time.ExtraDurationMinutes),
            VipPointsReward points => Join("vip_points", points.Amount),
            NoAdsReward => Join("noads", 1),
            FreeBoosterTokenReward token => Join($"freeboostertoken.{token.productId}", 1),
            LevelPassReward pass => Join($"levelpass.{pass.productId}", 1),
            _ => throw new ArgumentException($"Cannot convert reward to SKU: {reward.GetType().Name}"),
        };

    public RewardBase FromSkuString(string text)
    {
        var (sku, quantity) = DestructSkuString(text);
        return FromHubReward(new HubApi.RewardItem { sku = sku, quantity = quantity });
    }

    /// <summary>
    /// All or nothing: one null or unreadable item throws and no array is returned.
    /// </summary>
    public RewardBase[] FromHubRewards(HubApi.RewardItem?[]? rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return Array.ConvertAll(rewards, FromHubReward);
    }

    public RewardBase FromHubReward(HubApi.RewardItem? reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var quantity = Finite(reward.quantity);
        // "item.iron_sabre.3" becomes "item", "iron_sabre" and "3". A null SKU becomes one empty
        // part, which ends in the throwing arm.
        var parts = (reward.sku ?? "").Split('.');
        // Just one part is taken, so the keys of chests, items and event currencies must not hold
        // dots.
        var detail = parts.ElementAtOrDefault(1) ?? "";

        // A product id may hold dots of its own.
        var productId = string.Join('.', parts.Skip(1));
        // Chests, event minutes and VIP points are cut to whole numbers, so 2.9 chests give 2,
        // while gems and event currency keep their fraction. A stat is checked again after the
        // cast to float, since a finite double such as 1e300 becomes infinite there.
        return parts[0] switch
        {
            "gems" => new GemsReward { Gems = Amount(quantity) },
            "stat" => new StatReward { Type = ParseStat(detail), Value = (float)Finite((float)Amount(quantity)) },
            "chest" => new ChestReward { Key = detail, Amount = Count(quantity) },
            "item" => new ItemReward { Def = items.Get(detail), Level = ParseLevel(parts.ElementAtOrDefault(2)) },
            "eventcurrency" => new EventCurrencyReward { Key = detail, Amount = Amount(quantity) },
            "event" => new EventReward { ExtraDurationMinutes = Count(quantity) },
            "vip_points" => new VipPointsReward { Amount = Count(quantity) },
            "noads" => new NoAdsReward(),
            "freeboostertoken" => new FreeBoosterTokenReward { productId = productId },
            "levelpass" => new LevelPassReward { productId = productId },
            "bundle" => new BundleReward { Rewards = FromHubRewards(reward.nestedItems) },
            var kind => throw new ArgumentException($"Unknown reward sku type: {kind}"),
        };
    }

    /// <summary>
    /// Written in the invariant culture because DestructSkuString reads it so; a decimal comma from
    /// the device's culture would fail to parse.
    /// </summary>
    private static string Join(string sku, IFormattable quantity) =>
        $"{sku}:{quantity.ToString(null, CultureInfo.InvariantCulture)}";

    // One such amount would spoil the balance or stat that it is added to for good.
    private static double Finite(double quantity) =>
        double.IsFinite(quantity) ? quantity : throw new FormatException($"The quantity {quantity} is not a number.");

    // A reward only ever gives: a negative one would take gems, chests or stats away.
    private static double Amount(double quantity) =>
        quantity >= 0 ? quantity : throw new FormatException($"The quantity {quantity} is below 0.");

    // Beyond its counter's range a count would silently become the largest one.
    private static int Count(double quantity) =>
        Amount(quantity) < MaxCount
            ? (int)quantity
            : throw new FormatException($"The quantity {quantity} is beyond the largest count, {int.MaxValue}.");

    // The framework's parser also takes any number, and lists of names.
    private static StatType ParseStat(string name) =>
        Enum.Parse<StatType>(name, ignoreCase: true) is var stat && Enum.IsDefined(stat) && !name.Contains(',')
            ? stat
            : throw new ArgumentException($"Requested value '{name}' was not found.");

    /// <summary>
    /// The level may be left out: "item.iron_sabre:1" gives level 1 and "item.iron_sabre.3:1" level
    /// 3. Text that is not a whole number throws.
    /// </summary>
    private static int ParseLevel(string? text) =>
        string.IsNullOrEmpty(text) ? 1 : int.Parse(text, CultureInfo.InvariantCulture);
}
