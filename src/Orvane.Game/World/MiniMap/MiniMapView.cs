using Orvane.Game.Player;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Locations;

namespace Orvane.Game.World.MiniMap;

/// <summary>The map in the HUD's corner. This part follows the hero and tells of the island it is on.</summary>
public sealed partial class MiniMapView : Component
{
    /// <summary>The picture is what moves; the markers ride on it.</summary>
    [Authored]
    private MiniMapChart chart = null!;

    [Authored]
    private MiniMapPlayerIcon playerIcon = null!;

    /// <summary>Where on the picture the world's centre lies.</summary>
    [Authored]
    private Vector2 mapOffset = Vector2.Zero;

    [Authored]
    private Vector2 worldCenter = Vector2.Zero;

    /// <summary>Negative, as the camera looks towards -z.</summary>
    [Authored]
    private float worldToMapMultiplier = 1;

    [Authored]
    private LocalizedText islandName = null!;

    [Authored]
    private Image enemyWeaknessImage = null!;

    [Authored]
    private Image enemyWeaponImage = null!;

    /// <summary>For each island, the animation of its name on the zoomed map.</summary>
    [Authored]
    private List<Sequence> legends = [];

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IconStyleConfig iconStyle = null!;

    private int lastOpenedLocation = -1;
    private int currentLocation = -1;

    public Vector2 ConvertWorldToMapPosition(Vector3 world) =>
        mapOffset + (world.XZ - worldCenter) * worldToMapMultiplier;

    protected override void OnCreate()
    {
        GameContext.Set(this);
        initialPosition = chart.Rect.Position;
        dragHandler?.OnDragDelta += HandleDragDelta;
        zoomButton.Clicked += ToggleZoom;

        // Painted while the rest of the scene starts, so that the first frame shows it.
        chart.Draw(ConvertWorldToMapPosition).Forget();
    }

    protected override void OnStart()
    {
        FillDynamicPool();
        for (var i = 0; i < legends.Count; i++)
            legends[i].Object.FindBelow<LocalizedText>()!.SetKey(LocationConfig.NameKeyOf(i + 1));
    }

    protected override void OnLateUpdate()
    {
        if (!player.Unit.Exists())
            return;

        UpdateStaticIcons();
        UpdateDynamicIcons();
        Scroll();

        var hero = player.Unit.Transform;
        playerIcon.Place(ConvertWorldToMapPosition(hero.Position), hero.Rotation.EulerAngles.Y);

        if (lastOpenedLocation != player.LastUnlockedLocation.Number)
            chart.ClearFogUpTo(lastOpenedLocation = player.LastUnlockedLocation.Number);

        if (currentLocation != player.CurrentLocation.Number)
            Enter(player.CurrentLocation);
    }

    private void Enter(LocationConfig island)
    {
        currentLocation = island.Number;
        islandName.SetKey(island.NameKey);
        enemyWeaponImage.Sprite = iconStyle.ResistStyle(island.PreferredWeaponType).Ineffective.High;
        enemyWeaknessImage.Sprite = iconStyle.ResistStyle(island.PreferredArmorType).Effective.Medium;
        enemyWeaknessImage.Object.Active = island.ShowsWeakness;
        if (!IsZoomed)
            return;

        // All names play in one place.
        legends.ForEach(static legend => legend.Reset());
        legends[island.Number - 1].Play();
    }
}
