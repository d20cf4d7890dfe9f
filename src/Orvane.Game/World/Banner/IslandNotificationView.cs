/*
 * Fills the island banner and replays its animation when Render runs. Render reads the current
 * location and the mini map's zoom, hides the banner while the map is zoomed, and otherwise has
 * Announce restart the sequence and set the texts and both info rows.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Locations;
using Orvane.Game.World.MiniMap;

namespace Orvane.Game.World.Banner;

/// <summary>The banner that greets the hero on an island with its name, its weakness and its attack.</summary>
public sealed class IslandNotificationView : View
{
    [Authored]
    private SceneObject root = null!;

    [Authored]
    private Label text = null!;

    [Authored]
    private Sequence sequence = null!;

    [Authored]
    private IslandNotificationMapInfoView weaknessInfo = null!;

    [Authored]
    private IslandNotificationMapInfoView attackInfo = null!;

    [Authored]
    private Color weaknessColor = Color.White;

    [Authored]
    private Color attackColor = Color.White;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private MiniMapView miniMap = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Initialize();
    }

    protected override void Render()
    {
        // Read before the zoom check and outside Announce's untracked scope, so the location is
        // read on every render, even while the banner is hidden.
        var island = player.CurrentLocation;
        root.Active = !miniMap.IsZoomed;
        if (root.Active)
            Announce(island);
    }

    private void Announce(LocationConfig island)
    {
        // A change of language is no arrival.
        using var untracked = Tracking.Untracked();
        // Reset goes first so that an arrival during a running banner starts it from the
        // beginning.
        sequence.Reset();
        sequence.Play();
        text.Text = LocalizationStrings.Get(island.NameKey);
        // Only the weakness row is switched by the island; it is set up even when hidden, and the
        // attack row's active state is left alone.
        weaknessInfo.Object.Active = island.ShowsWeakness;
        weaknessInfo.Setup(island.PreferredArmorType, IslandNotificationMapInfoView.WeaknessKey, weaknessColor);
        attackInfo.Setup(island.PreferredWeaponType, IslandNotificationMapInfoView.AttackKey, attackColor);
    }
}
