using Orvane.Engine.Assets;

namespace Orvane.Engine.UI;

/// <summary>
/// While on, draws its object and everything below it over the rest of its canvas, as a part that animates beyond its
/// place needs to lie above its neighbours. Where it is laid out, and what the pointer reaches, do not change.
/// </summary>
public sealed class Overlay : UiComponent
{
    [Authored]
    public bool IsOn { get; set; }
}
