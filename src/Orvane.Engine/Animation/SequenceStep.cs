using System.Reflection;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Animation;

/// <summary>One step of a <see cref="Sequence"/>. Movement, rotation and scale are relative to the target's rest.</summary>
public sealed class SequenceStep
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The sequence's own object, when absent.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Starts with the step before instead of after all earlier ones.</summary>
    public bool With { get; set; }
    public float? At { get; set; }
    public float Delay { get; set; }
    public float Time { get; set; }
    public Ease Ease { get; set; } = Ease.OutQuad;

    public Vector3? Move { get; set; }
    public Vector3? MoveFrom { get; set; }
    public Vector3? Rotate { get; set; }
    public Vector3? RotateFrom { get; set; }
    public Vector3? Scale { get; set; }
    public Vector3? ScaleFrom { get; set; }

    /// <summary>The size that a rectangle of the interface grows or shrinks to.</summary>
    public Vector2? Size { get; set; }

    public float? Fade { get; set; }
    public float? FadeFrom { get; set; }
    public Color? Color { get; set; }
    public Color? ColorFrom { get; set; }
    public float Punch { get; set; }
    public bool? Active { get; set; }

    /// <summary>A method without parameters, of a component on the target or above it.</summary>
    public string? Call { get; set; }

    /// <summary>Where the step takes one property from and to, as far as it says.</summary>
    internal (Vector4? From, Vector4? To) Ends(SequenceProperty property) =>
        property switch
        {
            SequenceProperty.Position => (MoveFrom?.AsVector4(), Move?.AsVector4()),
            SequenceProperty.Rotation => (RotateFrom?.AsVector4(), Rotate?.AsVector4()),
            SequenceProperty.Scale => (ScaleFrom?.AsVector4(), Scale?.AsVector4()),
            SequenceProperty.Size => (null, Size?.AsVector4()),
            SequenceProperty.Color => (ColorFrom?.ToVector(), Color?.ToVector()),
            SequenceProperty.Alpha => (Vector4.One * FadeFrom, Vector4.One * Fade),
            _ => (null, Active is { } active ? new Vector4(active ? 1 : 0) : null),
        };

    internal bool Changes(SequenceProperty property) =>
        Ends(property) is not (null, null) || (property == SequenceProperty.Scale && Punch != 0);

    internal Action? FindCall(Sequence sequence)
    {
        for (var holder = Target ?? sequence.Object; Call is not null && holder is not null; holder = holder.Parent)
        {
            foreach (var component in holder.Components.Where(component => component != sequence))
            {
                if (component.GetType().GetMethod(Call, AnyMethod, Type.EmptyTypes) is { } method)
                    return () => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
            }
        }
        return null;
    }
}
