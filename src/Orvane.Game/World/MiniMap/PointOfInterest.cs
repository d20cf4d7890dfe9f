namespace Orvane.Game.World.MiniMap;

/// <summary>How something that stands still is marked on the minimap.</summary>
public struct PointOfInterestComponent
{
    public Sprite? Sprite;

    /// <summary>With alpha 0 the marker is hidden.</summary>
    public Color Color;

    /// <summary>A multiple of the usual size.</summary>
    public float Size;
    public Vector3 WorldPosition;

    /// <summary>A higher one is drawn over a lower one.</summary>
    public int Priority;

    /// <summary>Strictly between 0 and 1, a ring shows it.</summary>
    public float RemainingCooldownPercent;
    public PointOfInterest? Reference;

    /// <summary>The look was refreshed in this frame.</summary>
    public bool IsDirty;

    /// <summary>The minimap version of the spawner or gate that the look was taken from.</summary>
    public int SourceVersion;
}

/// <summary>The latest copy of a point, which the minimap can hold on to.</summary>
public sealed class PointOfInterest(PointOfInterestComponent component)
{
    public PointOfInterestComponent Component { get; set; } = component;
}
