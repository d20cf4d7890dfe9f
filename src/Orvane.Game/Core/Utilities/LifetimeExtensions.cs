namespace Orvane.Game.Core.Utilities;

/// <summary>Ties asynchronous work to a lifetime.</summary>
public static class LifetimeExtensions
{
    public static CancellationToken ToCancellationToken(this Lifetime lifetime) => lifetime.Token;
}
