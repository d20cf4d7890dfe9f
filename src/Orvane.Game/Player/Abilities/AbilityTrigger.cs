namespace Orvane.Game.Player.Abilities;

/// <summary>What starts an ability.</summary>
public enum AbilityTrigger
{
    /// <summary>Its own item is put on or taken off.</summary>
    OnEquip = 0,
    OnKill = 1,

    /// <summary>Its own weapon lands a blow; it runs before the damage is worked out.</summary>
    OnHit = 2,

    /// <summary>Never raised.</summary>
    OnMove = 3,

    /// <summary>Its own weapon dealt a critical hit.</summary>
    OnCrit = 4,

    /// <summary>Never raised.</summary>
    OnTargetChange = 5,

    /// <summary>No event: it contributes every frame while its item is worn.</summary>
    Passive = 6,

    /// <summary>Any weapon dealt damage.</summary>
    OnPostHit = 7,

    /// <summary>Its own weapon dealt a super-critical hit.</summary>
    OnSuperCrit = 8,
    OnDevour = 9,
    OnEvasion = 10,

    /// <summary>Any weapon dealt a critical hit.</summary>
    OnPostCrit = 11,

    /// <summary>The hero survived a hit with no more health than the ability's threshold.</summary>
    OnGetHitLowHealth = 12,
}
