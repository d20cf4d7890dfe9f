namespace Orvane.Game.Core.Rendering;

/// <summary>Turns an effect to a random heading, so that repeats of it do not look alike.</summary>
public sealed class VFX_Random_Rotation : Component
{
    protected override void OnStart() =>
        Transform.Rotation = Rotations.Euler(Transform.Rotation.EulerAngles with { Y = Dice.Range(0, 360) });
}
