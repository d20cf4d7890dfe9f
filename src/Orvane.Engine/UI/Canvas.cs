using Orvane.Engine.Assets;
using Orvane.Engine.Graphics;

namespace Orvane.Engine.UI;

/// <summary>The root of an interface. It covers the window and is at least 1920 by 1080 units large.</summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    /// <summary>Higher orders lie on top.</summary>
    [Authored]
    public int Order { get; set; }

    /// <summary>Window pixels per unit.</summary>
    public static float Scale => Math.Min(Viewport.Size.X / DesignSize.X, Viewport.Size.Y / DesignSize.Y);

    internal void LayOut()
    {
        CoverWindow();
        Rect.LayOutNow();
    }

    protected override void OnCreate() => CoverWindow();

    protected override void OnEnable() => UiStage.Current.Add(this);

    protected override void OnDisable() => UiStage.Current.Canvases.Remove(this);

    private void CoverWindow()
    {
        Transform.LocalPosition = new Vector3(Viewport.Size / 2, 0);
        Transform.LocalScale = new Vector3(Scale);
        Rect.Size = Viewport.Size / Scale;
    }
}
