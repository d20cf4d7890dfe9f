namespace Orvane.Game.Events.Configuration;

/// <summary>How an event chooses what its enemies attack with and are weak to.</summary>
public enum EventWeaponResistMode
{
    RandomFromConfig = 0,
    LastUnlockedLocationPreferred = 1,
}
