using Orvane.Game.UserData.Formatters;

namespace Orvane.Game.UserData;

/// <summary>Teaches the user-data library the game's value types, before the first scene loads.</summary>
public static class UserDataResolverInitializer
{
    public static void Initialize() => UdRoot.RegisterResolver(UserDataResolver.Instance);
}
