namespace Orvane.Game.Player.Units;

/// <summary>Marks a unit that picks its own targets. The attack loops do the picking, so its steps are empty.</summary>
public sealed class UnitAutoTargetSystem : Component
{
    [Authored]
    public UnitCore Unit { get; private set; } = null!;

    public void UpdatePlayer() { }

    public void UpdateEnemy() { }

    protected override void OnUpdate() { }
}
