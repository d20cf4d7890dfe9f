using Orvane.Game.Events.Configuration;
using Orvane.Game.Player;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Events;

/// <summary>Applies a chosen difficulty, and decides what the run's enemies attack with and are weak to.</summary>
public static class EventDifficultyConfigurator
{
    /// <summary>Types are drawn at a run's first choice only, so switching to and fro cannot reroll them.</summary>
    public static void PrepareEvent(EventModel? model, EventDifficulty difficulty)
    {
        if (model is null)
            return;

        var isFirstChoice = model.Difficulty == EventDifficulty.None;
        model.Difficulty = difficulty;
        if (isFirstChoice)
            GenerateUniqueWeaponTypesForDifficulties(model);
        if (model.DifficultyDef is not { } settings)
            return;
        model.Data.WeaponType.Value = settings.AttackType;
        model.Data.ResistType.Value = settings.ResistType;
    }

    public static void GenerateUniqueWeaponTypesForDifficulties(EventModel model)
    {
        var def = model.Def;
        if (def.WeaponResistMode == EventWeaponResistMode.LastUnlockedLocationPreferred)
        {
            foreach (var settings in def.DifficultySettings)
                (settings.AttackType, settings.ResistType) = IslandTypes();
            return;
        }

        List<WeaponType> weapons = [];
        List<WeaponType> resists = [];
        foreach (
            var difficulty in (EventDifficulty[])[EventDifficulty.Easy, EventDifficulty.Medium, EventDifficulty.Hard]
        )
        {
            if (def.GetDifficultySettings(difficulty) is not { } settings)
                continue;
            settings.AttackType = Draw(weapons, def.PossibleWeapons);
            settings.ResistType = Draw(resists, def.PossibleResists);
        }
    }

    /// <summary>The draw lives in memory only; after a restart this gives the saved choice its saved types back.</summary>
    public static void RestoreTypes(EventModel model)
    {
        if (model.DifficultyDef is not { } chosen)
            return;
        GenerateUniqueWeaponTypesForDifficulties(model);
        (chosen.AttackType, chosen.ResistType) = (model.Data.WeaponType.Value, model.Data.ResistType.Value);
    }

    /// <summary>Makes the run's enemies like those of the player's newest island.</summary>
    public static void UseIslandTypes(EventModel model) =>
        (model.Data.WeaponType.Value, model.Data.ResistType.Value) = IslandTypes();

    /// <summary>The attack and resistance of the player's newest island.</summary>
    public static (WeaponType Attack, WeaponType Resist) IslandTypes()
    {
        var island = GameContext.Get<PlayerModel>().LastUnlockedLocation;
        return (island.PreferredWeaponType, island.PreferredArmorType);
    }

    private static WeaponType Draw(List<WeaponType> pool, List<WeaponType> refill)
    {
        if (pool.Count == 0)
            pool.AddRange(refill);
        var type = Dice.Pick(pool);
        pool.Remove(type);
        return type;
    }
}
