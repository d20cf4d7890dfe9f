namespace Orvane.Game.Core.Views;

/// <summary>A screen, widget or row that, while it is initialised, renders again whenever something it read changes.</summary>
public class View : Component
{
    private readonly Observable<bool> isInitialized = new(false);

    public bool IsInitialized => isInitialized.Value;
    public UiRect RectTransform => field ??= Object.Get<UiRect>();

    /// <summary>Starts rendering at the next flush of reactions, so the view may be given its data afterwards.</summary>
    public virtual void Initialize() => isInitialized.Value = true;

    /// <summary>Stops rendering. This also happens when the view becomes inactive.</summary>
    public virtual void Cleanup() => isInitialized.Value = false;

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

    protected override void OnDisable()
    {
        if (isInitialized.Peek())
            Cleanup();
    }
}
