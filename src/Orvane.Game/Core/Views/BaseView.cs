namespace Orvane.Game.Core.Views;

/// <summary>A cell that draws itself from its own set-up: unlike a <see cref="View"/>, initialising it renders nothing.</summary>
public class BaseView : Component
{
    public bool IsInitialized { get; private set; }
    public UiRect RectTransform => field ??= Object.Get<UiRect>();

    public virtual void Initialize() => IsInitialized = true;

    public virtual void Cleanup() => IsInitialized = false;

    protected virtual void Render() { }

    protected override void OnCreate() =>
        Reaction.Start(
            Lifetime,
            () =>
            {
                if (IsInitialized)
                    Render();
            }
        );
}
