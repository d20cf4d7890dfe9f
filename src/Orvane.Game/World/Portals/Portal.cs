using Orvane.Game.Player;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Portals;

/// <summary>The portal on the first island, with one stone for each gem that the bosses hold.</summary>
public sealed class Portal : Component
{
    [Authored]
    private PortalPlaceholder placeholderTemplate = null!;

    [Authored]
    private Transform point = null!;

    [Authored]
    private List<SceneObject> stones = [];

    [Inject]
    private DynamicWorldCanvas worldCanvas = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    private Vector3[] stonePositions = [];

    [Authored]
    public ParticleEffect Trail { get; private set; } = null!;

    [Authored]
    public ParticleEffect Explosion { get; private set; } = null!;

    public int StoneCount => stones.Count;

    /// <summary>Readies a stone for its flight: shown, and with the trail behind it.</summary>
    public SceneObject GetStone(int index)
    {
        var stone = stones[index];
        stone.Active = true;
        Trail.Object.SetParent(stone);
        Trail.Transform.LocalPosition = Vector3.Zero;
        Trail.Play();
        return stone;
    }

    /// <summary>Where the stone sits in the portal, wherever it is now.</summary>
    public Vector3 GetStonePosition(int index) => stonePositions[index];

    public void PlayExplosion(Vector3 position)
    {
        Explosion.Transform.Position = position;
        Explosion.Play();
    }

    public void DisableTrail() => Trail.Stop();

    protected override void OnCreate()
    {
        GameContext.Set(this);
        stonePositions = [.. stones.Select(stone => stone.Transform.Position)];
    }

    protected override void OnStart()
    {
        for (var i = 0; i < stones.Count; i++)
            stones[i].Active = i < playerModel.PortalGemsCollected;
    }

    protected override void OnUpdate()
    {
        if (playerModel.PortalGemsCollected < stones.Count)
            return;
        worldCanvas.CreatePinned(placeholderTemplate, point);
        Enabled = false;
    }
}
