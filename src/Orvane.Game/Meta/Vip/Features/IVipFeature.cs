namespace Orvane.Game.Meta.Vip.Features;

/// <summary>A live VIP feature, made once from its configuration and kept for the whole run.</summary>
public interface IVipFeature
{
    string Key { get; }
    int UnlockLevel { get; }

    bool IsUnlocked(int vipLevel);

    /// <summary>Called when the level is reached, and again at every later start.</summary>
    void OnUnlocked(int vipLevel);

    void OnLevelUp(int fromLevel, int toLevel);
}

/// <summary>A feature that is there from its level on, and by itself does nothing.</summary>
public abstract class VipFeatureBase(int unlockLevel) : IVipFeature
{
    public abstract string Key { get; }
    public int UnlockLevel => unlockLevel;

    public bool IsUnlocked(int vipLevel) => vipLevel >= unlockLevel;

    public virtual void OnUnlocked(int vipLevel) { }

    public virtual void OnLevelUp(int fromLevel, int toLevel) { }
}
