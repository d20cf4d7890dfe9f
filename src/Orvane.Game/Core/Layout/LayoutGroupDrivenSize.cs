/*
 * Copies one dimension of layoutRoot, plus extraSize, onto its own rectangle. Layout events and
 * enabling only set a flag; the late update does the work, so several changes before it cost one
 * pass.
 */
namespace Orvane.Game.Core.Layout;

/// <summary>Takes its width from a row elsewhere, or its height from any other layout.</summary>
public sealed class LayoutGroupDrivenSize : UiComponent
{
    [Authored]
    private UiRect? layoutRoot = null;

    [Authored]
    private float extraSize = 0;

    private Axis axis;
    private bool isDirty;

    public void SetDirty() => isDirty = true;

    protected override void OnCreate()
    {
        if (layoutRoot is null)
            return;
        axis = layoutRoot.Object.Find<Row>() is null ? Axis.Vertical : Axis.Horizontal;
        Rect.LaidOut += SetDirty;
        layoutRoot.LaidOut += SetDirty;
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnLateUpdate()
    {
        if (!isDirty || layoutRoot is null)
            return;
        layoutRoot.LayOutNow();
        // Cleared before SetSize, so a LaidOut raised by the resize requests another pass.
        isDirty = false;
        Rect.SetSize(axis, layoutRoot.Preferred(axis) + extraSize);
    }
}
