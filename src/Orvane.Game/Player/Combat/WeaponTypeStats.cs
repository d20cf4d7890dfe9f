/*
 * Maps an attack kind to the StatType for its defence or its damage, in a flat and a percent form,
 * by one switch each. The members are extensions on WeaponType, called as
 * type.DefenceStat(percent: true). DamageStat has no arm for Universal and throws, so callers must
 * rule that kind out first.
 */
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Combat;

/// <summary>The stats that belong to each kind of attack.</summary>
public static class WeaponTypeStats
{
    extension(WeaponType type)
    {
        // Cutting gives CutDefencePercent for true and CutDefenceFlat for false. A value outside
        // the enum throws, and so would a new kind until it has an arm here.
        public StatType DefenceStat(bool percent) =>
            type switch
            {
                WeaponType.Stabbing => percent ? StatType.StabDefencePercent : StatType.StabDefenceFlat,
                WeaponType.Cutting => percent ? StatType.CutDefencePercent : StatType.CutDefenceFlat,
                WeaponType.Magic => percent ? StatType.MagicDefencePercent : StatType.MagicDefenceFlat,
                WeaponType.Buckshot => percent ? StatType.BuckshotDefencePercent : StatType.BuckshotDefenceFlat,
                WeaponType.Universal => percent ? StatType.UniversalDefencePercent : StatType.UniversalDefenceFlat,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };

        /// <summary>There is none for a universal attack.</summary>
        public StatType DamageStat(bool percent) =>
            type switch
            {
                WeaponType.Stabbing => percent ? StatType.StabDamagePercent : StatType.StabDamageFlat,
                WeaponType.Cutting => percent ? StatType.CutDamagePercent : StatType.CutDamageFlat,
                WeaponType.Magic => percent ? StatType.MagicDamagePercent : StatType.MagicDamageFlat,
                WeaponType.Buckshot => percent ? StatType.BuckshotDamagePercent : StatType.BuckshotDamageFlat,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };
    }
}
