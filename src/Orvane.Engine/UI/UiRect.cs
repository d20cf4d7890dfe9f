using Orvane.Engine.Animation;
using Orvane.Engine.Assets;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.UI;

/// <summary>
/// An object's rectangle in the interface. It hangs from an anchor in the rectangle above it and stretches along an
/// axis on which it has no size. It keeps the transform at its pivot and follows when that is moved, so the
/// transform's world position is in window pixels. This half is the geometry.
/// </summary>
[ObjectKey("rect")]
public sealed partial class UiRect : Component, IAnchored
{
    // A size of zero means "stretch", so code that shrinks a rectangle to nothing gets this instead.
    private const float Speck = 1e-4f;

    [Authored]
    private Align anchor = Align.Center;

    [Authored]
    private Vector2? anchorMin;

    [Authored]
    private Vector2? anchorMax;

    [Authored]
    private Vector2? pivot;

    [Authored]
    private Vector2 at;

    [Authored]
    private Vector2 size;

    [Authored]
    private Insets margin;

    [Authored]
    private Fit fit;

    private Vector2? lastPlaced;

    public UiRect? Parent => Object.Parent?.FindAbove<UiRect>();

    /// <summary>The pivot's offset from the anchor. A layout that places the rectangle overrules it.</summary>
    public Vector2 Position
    {
        get
        {
            FollowTransform();
            return at;
        }
        set
        {
            at = value;
            MoveTransform();
        }
    }

    /// <summary>The actual size. Setting it ends stretching; under a layout it is the size to ask for.</summary>
    public Vector2 Size
    {
        get => IsPlaced ? slotSize : FreeSize();
        set => Change(ref size, Vector2.Max(value, new Vector2(Speck)));
    }

    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>Room kept from the anchored edges.</summary>
    public Insets Margin
    {
        get => margin;
        set => Change(ref margin, value);
    }

    public Vector2 AnchorMin
    {
        get => anchorMin ?? anchor.Point * (Vector2.One - Unsized);
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax ?? Vector2.Max(anchor.Point, Unsized);
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point that it turns and scales around, in fractions from its bottom left; the anchor's by default.</summary>
    public Vector2 Pivot
    {
        get => pivot ?? anchor.Point;
        set => Change(ref pivot, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public UiBox Bounds
    {
        get
        {
            var extent = Size;
            return new(-extent * Pivot, extent - extent * Pivot);
        }
    }

    /// <summary>The upright box around it in window pixels.</summary>
    public UiBox ScreenBounds => Bounds.Transformed(ToScreen);

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var m = ref Transform.Matrix;
            return new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>1 along each axis that has no size of its own, else 0.</summary>
    private Vector2 Unsized =>
        new(size.X == 0 && !Fits(Axis.Horizontal) ? 1 : 0, size.Y == 0 && !Fits(Axis.Vertical) ? 1 : 0);

    public void SetSize(Axis axis, float value) => Change(ref size, size.With(axis, Math.Max(value, Speck)));

    /// <summary>A point of the window in the object's own space; zero while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) && Bounds.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>Puts it on its anchor, unturned and unscaled, and without margins where it stretches.</summary>
    public void ResetPlacement()
    {
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (!Scalar.Approximately(AnchorMin.X, AnchorMax.X))
            Margin = margin with { Left = 0, Right = 0 };
        if (!Scalar.Approximately(AnchorMin.Y, AnchorMax.Y))
            Margin = margin with { Top = 0, Bottom = 0 };
        Position = Vector2.Zero;
    }

    private Vector2 FreeSize()
    {
        var own = Vector2.Max(size, fitted);
        var span = AnchorMax - AnchorMin;
        if (span == Vector2.Zero || Parent is not { } parent)
            return own;
        var stretched = Vector2.Max(Vector2.Zero, parent.Size * span - margin.Total);
        return new(span.X == 0 ? own.X : stretched.X, span.Y == 0 ? own.Y : stretched.Y);
    }

    private Vector2 AnchorPoint(UiBox parent) =>
        new UiBox(parent.At(AnchorMin), parent.At(AnchorMax)).Shrunk(margin).At(Pivot);

    /// <summary>Takes over a move that was made through the transform.</summary>
    private void FollowTransform()
    {
        if (lastPlaced is not { } last || last == Transform.LocalPosition.XY || IsPlaced || Parent is not { } parent)
            return;
        lastPlaced = Transform.LocalPosition.XY;
        at = lastPlaced.Value - AnchorPoint(parent.Bounds);
    }

    private void MoveTransform()
    {
        if (Parent is not { } parent)
            return;
        lastPlaced = IsPlaced ? SlotPoint(parent.Bounds) : AnchorPoint(parent.Bounds) + at;
        Transform.LocalPosition = new Vector3(lastPlaced.Value, 0);
    }

    private void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;
        FollowTransform();
        member = value;
        MoveTransform();
        Invalidate();
    }
}
