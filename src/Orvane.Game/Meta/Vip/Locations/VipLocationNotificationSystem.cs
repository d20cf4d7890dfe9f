/*
 * Hangs a tag over each entity that has a VIP location but no unlocked mark. OnAwake finds the
 * tag's template and binds Create and Remove to that filter, and OnUpdate runs the processor every
 * frame. Create returns the view with its point, so that Remove can unpin it from the place where
 * it was pinned.
 */
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Meta.Vip.Locations;

/// <summary>Keeps a tag over every VIP islet that is still locked.</summary>
public sealed class VipLocationNotificationSystem : SystemBase
{
    [Inject]
    private DynamicWorldCanvas worldCanvas = null!;

    [Inject]
    private ComponentStore<VipLocationComponent> locations = null!;

    private VipLocationNotificationView? template;
    private StateProcessor<VipLocationNotificationStateComponent?>? tags;

    public override void OnAwake()
    {
        template = Content.FindTemplate(VipLocationNotificationView.Address)?.Find<VipLocationNotificationView>();
        var locked = Filter.With<VipLocationComponent>().Without<VipLocationUnlockedComponent>().Build();
        tags = new(locked, Create, Remove);
    }

    public override void OnUpdate(float deltaTime) => tags?.Process();

    public override void Dispose()
    {
        tags?.Dispose();
        base.Dispose();
    }

    private VipLocationNotificationStateComponent? Create(Entity entity)
    {
        var location = locations.Get(entity);
        // Null stands for an islet without a tag, either because the template was not found or
        // because the islet names no point. Remove accepts it.
        if (template is null || location.NotificationPoint is not { } point)
            return null;
        var view = worldCanvas.CreatePinned(template, point);
        Injector.InjectInto(view);
        // Set before Initialize, because the view's text and its click both use this number.
        view.Level = location.LocationNumber;
        view.Initialize();
        return new VipLocationNotificationStateComponent(view, point);
    }

    private void Remove(VipLocationNotificationStateComponent? tag)
    {
        // The pattern fails on null, and a view that no longer exists is not unpinned.
        if (tag is (var view, var point) && view.Exists())
            worldCanvas.Unpin(view, point);
    }

    /// <summary>The tag that a locked islet wears, and the point over which it hangs.</summary>
    public sealed record VipLocationNotificationStateComponent(
        VipLocationNotificationView View,
        Transform NotificationPoint
    );
}
