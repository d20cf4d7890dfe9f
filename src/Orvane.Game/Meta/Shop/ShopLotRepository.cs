/*
 * Holds a model for each lot in the config and keeps the saved time of the next free-claim reset.
 * Populate must run before lots can be found or counted. ShopRepositorySystem then reads the reset
 * through TryReadStoredReset, and renews the claims through SetNextFreeClaimReset and
 * ResetFreeClaims.
 */
using System.Globalization;

namespace Orvane.Game.Meta.Shop;

/// <summary>All lots of the shop, and when their free claims come back.</summary>
public sealed class ShopLotRepository : ModelRepository<ShopLotModel, ShopUd>
{
    private const string RoundTrip = "O";

    private readonly Computed<int> activeLotsCount;
    private readonly Computed<bool> canClaimSomething;
    private readonly Computed<GameTime?> storedReset;

    [Inject]
    private ShopSectionsConfig config = null!;

    [Inject]
    private ITimeService time = null!;

    public ShopLotRepository(Lifetime lifetime)
        : base(lifetime)
    {
        activeLotsCount = new(lifetime, () => Values.Count(lot => lot.TotalValue > 0));
        // A free lot worth 0, such as a locked stat, does not count, so no badge points to a claim
        // that would be refused.
        canClaimSomething = new(lifetime, () => Values.Exists(lot => lot.CanClaim && lot.TotalValue > 0));
        storedReset = new(lifetime, () => Parse(Data.NextFreeClaimReset.Value));
    }

    /// <summary>How many lots are worth anything.</summary>
    public int ActiveLostCount => activeLotsCount.Value;
    public bool CanClaimSomething => canClaimSomething.Value;

    /// <summary>
    /// Zero both when no reset is stored and when the stored one has passed, never a negative span.
    /// </summary>
    public TimeSpan TimeToNextFreeClaim =>
        TryReadStoredReset() is { } reset && reset > time.Now ? reset - time.Now : TimeSpan.Zero;

    public void Populate()
    {
        // Read before the loop, because the first lot marked as claimed would already make the
        // count 1. On a first day, a free lot without CanClaimOnFirstDay starts out as claimed and
        // so costs gems until the reset.
        var isFirstDay = Data.ClaimedLots.Count == 0;
        foreach (var def in config.Lots)
        {
            var lot = new ShopLotModel(Lifetime, def, Data);
            Injector.InjectInto(lot);
            Add(lot);
            if (isFirstDay && !def.CanClaimOnFirstDay)
                lot.HasClaimed = true;
        }
    }

    public ShopLotModel? Get(string key) => Values.Find(lot => lot.Key == key);

    public List<ShopLotModel> GetByType(ShopLotType type) => Values.FindAll(lot => lot.Def.LotType == type);

    public void ResetFreeClaims() => Values.ForEach(lot => lot.HasClaimed = false);

    public GameTime? TryReadStoredReset() => storedReset.Value;

    public void SetNextFreeClaimReset(GameTime reset) =>
        Data.NextFreeClaimReset.Value = AsUtc(reset.ToDateTime()).ToString(RoundTrip, CultureInfo.InvariantCulture);

    /// <summary>
    /// Empty or malformed text gives null, the same as no reset planned. Text ending in an offset
    /// such as +02:00 parses as local time, which AsUtc converts.
    /// </summary>
    private static GameTime? Parse(string text) =>
        DateTime.TryParseExact(
            text,
            RoundTrip,
            CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind,
            out var moment
        )
            ? GameTime.FromDateTime(AsUtc(moment))
            : null;

    // A time of no stated kind is the game's own, which is UTC already.
    private static DateTime AsUtc(DateTime moment) =>
        moment.Kind == DateTimeKind.Local ? moment.ToUniversalTime() : DateTime.SpecifyKind(moment, DateTimeKind.Utc);
}
