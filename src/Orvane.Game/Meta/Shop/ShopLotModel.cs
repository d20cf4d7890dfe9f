using Orvane.Game.Player;

namespace Orvane.Game.Meta.Shop;

/// <summary>A lot as it stands now: what it is worth, and whether it can be had.</summary>
public sealed partial class ShopLotModel : Model
{
    private const double FreeClaimDivisor = 25;

    private readonly ShopUd data;
    private readonly Observable<double> rpm;
    private readonly Computed<double> totalValue;

    [Inject]
    private PlayerModel player = null!;

    public ShopLotModel(Lifetime lifetime, ShopLotDef def, ShopUd data)
        : base(lifetime)
    {
        Def = def;
        this.data = data;
        rpm = new(0, lifetime);
        totalValue = new(lifetime, () => def.LotType == ShopLotType.Stat ? StatValue() : def.Value);
    }

    public ShopLotDef Def { get; }
    public string Key => Def.Key;

    /// <summary>What a minute of farming adds to the lot's stat.</summary>
    public double RPM
    {
        get => rpm.Value;
        set => rpm.Value = value;
    }

    public bool HasClaimed
    {
        get => data.ClaimedLots.TryGetValue(Key, out var claimed) && claimed;
        set => data.ClaimedLots[Key] = value;
    }

    public bool IsUnlocked => player.LastUnlockedLocation.Number >= Def.RequiredLocationNumber;
    public bool CanClaim => Def.IsFree && !HasClaimed;
    public bool CanPurchase => CanClaim || player.Gems >= Def.Cost;

    /// <summary>The gems, chests or points of a stat that it gives now.</summary>
    public double TotalValue => totalValue.Value;

    private double StatValue()
    {
        if (!IsUnlocked)
            return 0;
        var value = Def.Value * RPM / (CanClaim ? FreeClaimDivisor : 1);
        return value is > 0 and < 1 ? 1 : Math.Round(value);
    }
}
