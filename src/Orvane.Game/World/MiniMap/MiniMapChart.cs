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
    private int lastOpenIsland;

    /// <summary>
    /// Paints the islands on a worker and lays them out with the bridges once they are ready, a few frames later.
    /// What the painters need of the scene is taken here, on the main thread.
    /// </summary>
    public async Task Draw(Func<Vector3, Vector2> toMap)
    {
        Vector2 OnMap(Vector2 ground) => toMap(new Vector3(ground.X, 0, ground.Y));

        var spawners = Scene.FindAll<EnemySpawner>().FindAll(spawner => !spawner.Config.IsEvent);
        var islands = Scene
            .FindAll<Island>()
            .ConvertAll(island =>
            {
                var layout = island.Layout;

                // An island does not know its number, but those who live on it do.
                var native = spawners.Find(spawner => Curves.Depth(layout.Outline, spawner.Transform.Position.XZ) > 0);
                return (Painter: new IslandPainter(layout, OnMap, resolution), Number: native?.Config.LocationNumber);
            });
        var bridges = Scene.FindAll<Bridge>().ConvertAll(bridge => (OnMap(bridge.Start), OnMap(bridge.End)));

        var pictures = new (Sprite Land, Sprite? Fog)[islands.Count];
        await Wait.OnWorker(() =>
        {
            for (var i = 0; i < islands.Count; i++)
            {
                var painter = islands[i].Painter;
                pictures[i] = (painter.PaintLand(), islands[i].Number is null ? null : painter.PaintFog());
            }
        });
        if (Object.IsDestroyed)
            return;

        for (var i = 0; i < islands.Count; i++)
        {
            var (painter, number) = islands[i];
            AddPicture(painter, pictures[i].Land, landRoot);
            if (number is { } island && pictures[i].Fog is { } fog)
                fogs.Add((island, AddPicture(painter, fog, fogRoot)));
        }
        foreach (var (start, end) in bridges)
            AddBridge(start, end);
        ClearFogUpTo(lastOpenIsland);
    }

    /// <summary>Clears the fog of the islands up to this one, and of those that are drawn later.</summary>
    public void ClearFogUpTo(int lastOpenIsland)
    {
        this.lastOpenIsland = lastOpenIsland;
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
