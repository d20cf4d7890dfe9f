namespace Orvane.Game.Core.Layout;

/// <summary>Lays out a label's surroundings as soon as its text changes, for code that reads their size right after.</summary>
[Requires(typeof(Label))]
public sealed class TextLayoutUpdater : Component
{
    private Label text = null!;

    protected override void OnCreate()
    {
        text = Object.Get<Label>();
        text.TextChanged += LayOut;
    }

    protected override void OnDestroy() => text.TextChanged -= LayOut;

    private void LayOut() => text.Rect.Parent?.LayOutNow();
}
