using Orvane.Engine.Storage;

namespace Orvane.Game.Composition;

/// <summary>Every launch counts as the first until one of them has built the whole game.</summary>
public static class FirstLaunch
{
    private const string LoadedOnce = "game_loaded_once";

    public static bool IsPending => Preferences.GetInt(LoadedOnce) == 0;

    public static void Complete() => Preferences.SetInt(LoadedOnce, 1);
}
