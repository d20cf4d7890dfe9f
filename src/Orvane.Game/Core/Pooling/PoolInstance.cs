namespace Orvane.Game.Core.Pooling;

/// <summary>Marks an object that a pool made, and says from which template.</summary>
public sealed class PoolInstance : Component
{
    [Authored]
    public int SourcePrefabHash { get; set; }

    /// <summary>The key of the pool that a template or an instance belongs to.</summary>
    internal static int KeyOf(Component member) =>
        member.Object.Find<PoolInstance>()?.SourcePrefabHash ?? member.Object.Id;
}
