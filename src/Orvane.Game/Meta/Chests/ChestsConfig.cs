using System.Diagnostics.CodeAnalysis;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Meta.Chests;

/// <summary>Every kind of chest.</summary>
public sealed class ChestsConfig : Asset
{
    public List<ChestDef> Chests { get; init; } = [];

    public ChestDef? Get(string key) => Chests.Find(chest => chest.Key == key);

    public bool TryGet(string key, [NotNullWhen(true)] out ChestDef? chest) => (chest = Get(key)) is not null;

    /// <summary>For a chest that is owed to the player, where a miss must not pass unnoticed.</summary>
    public ChestDef? GetOrLog(string key)
    {
        if (!TryGet(key, out var chest))
            Log.Error($"Chest with key {key} not found");
        return chest;
    }
}

/// <summary>The chests that code names.</summary>
public static class ChestKeys
{
    public const string Knightly = "knightly";
    public const string Royal = "royal";
    public const string Armor = "armor";

    /// <summary>The look in which rewards that were already granted are revealed.</summary>
    public const string General = "general";
}
