using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.MiniMap;

/// <summary>The minimap's picture, made from the islands and bridges of the scene so that the two always agree.</summary>
public sealed class MiniMapChart : UiComponent
{
    [Authored]
    private Image bridgeTemplate = null!;

    [Authored]
    private Image islandTemplate = null!;

    [Authored]
    private SceneObject landRoot = null!;

    [Authored]
    private SceneObject fogRoot = null!;

    /// <summary>How sharp the islands are, in pixels for each unit of the map.</summary>
    [Authored]
    private float resolution = 1.5f;

    private readonly List<(int Island, SceneObject Fog)> fogs = [];

    public void Draw(Func<Vector3, Vector2> toMap)
    {
        Vector2 OnMap(Vector2 ground) => toMap(new Vector3(ground.X, 0, ground.Y));

        var spawners = Scene.FindAll<EnemySpawner>().FindAll(spawner => !spawner.Config.IsEvent);
        foreach (var layout in Scene.FindAll<Island>().Select(island => island.Layout))
        {
            var painter = new IslandPainter(layout, OnMap, resolution);
            AddPicture(painter, painter.PaintLand(), landRoot);

            // An island does not know its number, but those who live on it do.
            if (spawners.Find(spawner => Curves.Depth(layout.Outline, spawner.Transform.Position.XZ) > 0) is { } native)
                fogs.Add((native.Config.LocationNumber, AddPicture(painter, painter.PaintFog(), fogRoot)));
        }

        foreach (var bridge in Scene.FindAll<Bridge>())
            AddBridge(OnMap(bridge.Start), OnMap(bridge.End));
    }

    public void ClearFogUpTo(int lastOpenIsland)
    {
        foreach (var (island, fog) in fogs)
            fog.Active = island > lastOpenIsland;
    }

    private SceneObject AddPicture(IslandPainter painter, Sprite sprite, SceneObject parent)
    {
        var image = Scene.Instantiate(islandTemplate, parent);
        image.Sprite = sprite;
        (image.Rect.Size, image.Rect.Position) = (painter.Area.Size, painter.Area.Center);
        return image.Object;
    }

    private void AddBridge(Vector2 start, Vector2 end)
    {
        var span = end - start;
        var deck = Scene.Instantiate(bridgeTemplate, landRoot).Rect;
        (deck.Width, deck.Position) = (span.Length(), (start + end) / 2);
        deck.Transform.LocalRotation = Rotations.Euler(0, 0, MathF.Atan2(span.Y, span.X) * Scalar.RadToDeg);
    }
}
