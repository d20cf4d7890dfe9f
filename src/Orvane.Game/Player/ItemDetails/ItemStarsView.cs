using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>An item's five stars, each of which climbs from silver through gold and pink to red.</summary>
public sealed class ItemStarsView : View
{
    public const int COUNT = 5;
    private const int Tiers = 4;

    [Authored]
    private List<Image> stars = [];

    /// <summary>Tells of the next star in words instead.</summary>
    [Authored]
    private bool isDescription = false;

    [Authored]
    private Label? description = null;

    private ItemModel? model;

    /// <summary>How many of the row's stars are of each tier.</summary>
    public static (int Red, int Pink, int Gold, int Silver) CalculateStars(int totalStars, int starCount)
    {
        return (CountOf(4), CountOf(3), CountOf(2), CountOf(1));

        int CountOf(int tier) =>
            Enumerable.Range(0, Math.Max(0, starCount)).Count(star => TierOf(star, totalStars, starCount) == tier);
    }

    public void Setup(ItemModel item)
    {
        model = item;
        Initialize();
        Render();
    }

    protected override void Render()
    {
        if (model?.AbilityStates.FirstOrDefault(state => state.Def.HasStars) is not { } ability)
            return;

        if (isDescription)
        {
            description?.Text = DescribeNextStar(ability);
            return;
        }

        var style = GameContext.Get<IconStyleConfig>().StarsStyle;
        Sprite[] tiers = [style.Empty, style.Silver, style.Gold, style.Pink, style.Red];
        for (var i = 0; i < stars.Count; i++)
            stars[i].Sprite = tiers[TierOf(i, ability.Stars, COUNT)];
    }

    // Stars are dealt along the row, round after round.
    private static int TierOf(int star, int totalStars, int starCount) =>
        Math.Clamp((totalStars - star + starCount - 1) / starCount, 0, Tiers);

    private static string DescribeNextStar(AbilityState ability)
    {
        var words = LocalizationStrings
            .Get("ABILITY_STARS_DESCRIPTION")
            .Replace("{level}", $"{ability.GetNextStarLevel()}");
        var tags = Enumerable
            .Range(0, COUNT)
            .Select(star => $"<sprite name=\"stars_{TierOf(star, ability.Stars + 1, COUNT)}\">");
        return $"{words} {string.Concat(tags)}";
    }
}
