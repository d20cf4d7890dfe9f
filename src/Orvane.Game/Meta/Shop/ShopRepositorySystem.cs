/*
 * Checks once a second whether the stored reset has passed, and if so plans the next one and
 * renews the claims.
 */
namespace Orvane.Game.Meta.Shop;

/// <summary>Brings the free lots back once a day.</summary>
public sealed class ShopRepositorySystem : SystemBase
{
    private const float CheckIntervalSeconds = 1;
    private const int ResetHourUtc = 3;

    [Inject]
    private ShopLotRepository lots = null!;

    [Inject]
    private ITimeService time = null!;

    private float timer;

    public static GameTime NextReset(GameTime now)
    {
        // At 02:00 UTC the next reset is 03:00 the same day; at 03:00 sharp it is 03:00 tomorrow.
        var today = now.Date.Add(TimeSpan.FromHours(ResetHourUtc));
        return now < today ? today : today.Add(TimeSpan.FromDays(1));
    }

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        timer -= deltaTime;
        if (timer > 0)
            return;
        timer = CheckIntervalSeconds;

        var stored = lots.TryReadStoredReset();
        if (stored is { } reset && time.InFuture(reset))
            return;
        lots.SetNextFreeClaimReset(NextReset(time.Now));
        // With nothing stored yet, the time is only planned: a reset here would undo the claims
        // that Populate marked for the first day.
        if (stored is not null)
            lots.ResetFreeClaims();
    }
}
