using Orvane.Engine.Scenes;

namespace Orvane.Engine.Graphics;

/// <summary>
/// Keeps every drawable on this object and below it in sight where something solid stands between it and the camera,
/// as a silhouette, such as the hero behind a tree or a boss. What is hung below it later, such as a worn item, shows
/// through as well.
/// </summary>
public sealed class KeptInSight : Component
{
    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => Refresh();

    // Drawables that were already live below when this came or went learn of it here; later ones look up on enabling.
    private void Refresh()
    {
        foreach (var drawable in Object.FindAllBelow<Drawable>())
            drawable.LookForKeeper();
    }
}
