namespace Orvane.Engine.Tests.Assets;

/// <summary>A component with one field of each kind that the loader treats in its own way.</summary>
public sealed class Lamp : Component, IValidated
{
    [Authored]
    public Transform Bulb { get; private set; } = null!;

    [Authored(Required = true)]
    public int Watts { get; private set; }

    [Authored]
    public Color Tint { get; private set; }

    [Authored]
    public LampOil? Oil { get; private set; }

    [Authored]
    public List<LampPart> Parts { get; private set; } = [];

    public IEnumerable<Flaw> Validate() => Watts > 0 ? [] : [Flaw.In("watts", "watts must be above 0")];
}

public class LampPart
{
    public string Label = null!;
    public SceneObject? Fitting;
}

public sealed class GlassPart : LampPart;

public sealed class LampOil : Asset
{
    public LampOil? Next;
}
