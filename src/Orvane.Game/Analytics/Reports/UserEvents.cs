using System.Globalization;

namespace Orvane.Game.Analytics.Reports;

/// <summary>The local user id was made.</summary>
public sealed class UserIdGeneratedEvent(string userId) : BaseAnalyticsEvent
{
    public override string Name => "user_id";

    protected override EventParameters Members { get; } = new() { ["user_id"] = userId };
}

/// <summary>The id for signing in to the backend was made.</summary>
public sealed class HubGuestIdGeneratedEvent(string? guestId) : BaseAnalyticsEvent
{
    public override string Name => "hub_guest_id";

    protected override EventParameters Members { get; } = new() { ["guest_id"] = guestId };

    // Whoever knows the guest id can sign in as the player.
    protected override string SecretMember => "guest_id";
}

/// <summary>The backend answered with its id of the user.</summary>
public sealed class HubUserIdReceivedEvent(string? userId) : BaseAnalyticsEvent
{
    public override string Name => "hub_user_id";

    protected override EventParameters Members { get; } = new() { ["user_id"] = userId };
}

/// <summary>The player rated the game, with or without a review.</summary>
public sealed class RateUsEvent(int rating, string review) : BaseAnalyticsEvent
{
    public override string Name => "rate_us";

    protected override EventParameters Data { get; } =
        new() { [rating.ToString(CultureInfo.InvariantCulture)] = review };
}
