/*
 * Maps each model type to a function that reads its branch from the game's user data. Resolve
 * looks the type up and runs that function on the Data current at the call, so no branch is cached
 * here.
 */
namespace Orvane.Game.UserData;

/// <summary>Finds a model's branch of the live user data by its type.</summary>
public static class UserDataProvider
{
    /// <summary>
    /// Each key is the type inferred from the lambda's result, matched exactly: a base type is not
    /// found, and two branches of one type would make the constructor throw.
    /// </summary>
    private static readonly Dictionary<Type, Func<GameUserData, UdObjectBase>> Resolvers = new([
        Branch(data => data.Player),
        Branch(data => data.User),
        Branch(data => data.Vip),
        Branch(data => data.Events),
        Branch(data => data.Mails),
        Branch(data => data.Shop),
        Branch(data => data.Gates),
        Branch(data => data.Cashback),
        Branch(data => data.Analytics),
        Branch(data => data.EventAnalytics),
        Branch(data => data.ABTests),
        Branch(data => data.BakedRewards),
        Branch(data => data.LevelPass),
    ]);

    public static T Resolve<T>()
        where T : class
    {
        var data = GameContext.Get<GameDataService>().Data;
        // The cast goes through object because T is only known to be a class.
        return Resolvers.TryGetValue(typeof(T), out var resolve)
            ? (T)(object)resolve(data)
            : throw new InvalidOperationException($"No resolver registered for type {typeof(T).Name}");
    }

    private static KeyValuePair<Type, Func<GameUserData, UdObjectBase>> Branch<T>(Func<GameUserData, T> resolve)
        where T : UdObjectBase => new(typeof(T), resolve);
}
