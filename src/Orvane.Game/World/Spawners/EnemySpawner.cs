using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;
using Orvane.Game.Player.Abilities;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.World.Spawners;

/// <summary>
/// One spawn point of one enemy kind. It keeps up to <see cref="MaxCount"/> units alive, on a cycle that runs by the
/// wall clock and so goes on while the game is closed. This part holds its state and its start.
/// </summary>
[ObjectKey("spawner")]
public sealed partial class EnemySpawner : Component, IClearing
{
    private const float RoomToFight = 1.5f;
    private const int SightCells = 3;

    // About the hero's half width and the reach of its swing past the edge of the area.
    private const float HeroBody = 1;

    [Authored]
    private EnemySpawnerConfig config = null!;

    [Authored]
    private SpawnerView view = null!;

    [Authored]
    private ParticleEffect spawnVfx = null!;

    [Inject]
    private AbilityExecuteEventSystem abilityExecuteEventSystem = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private UserModel userModel = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    [Inject]
    private ABTestService abTestService = null!;

    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private IconStyleConfig iconStyleConfig = null!;

    [Inject]
    private ItemsProvider itemsProvider = null!;

    [Inject]
    private DynamicWorldCanvas worldCanvas = null!;

    private readonly List<EnemyUnit> units = [];
    private SpawnersUd spawnersUd = null!;
    private SpawnerDataUd spawnerData = null!;

    public EnemySpawnerConfig Config => config;
    public int CurrentCount => units.Count;
    public int MaxCount => config.Count;
    public bool CanSpawn => units.Count < config.Count;
    public bool IsFull => !CanSpawn;
    public bool AnyoneAlive => units.Count > 0;
    public EnemyUnit FirstUnit => units[0];
    public bool HasBeenClearedOnce { get; private set; }

    /// <summary>False until the spawner has started, which a spent one never does.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>A one-shot spawner that has had its one fight.</summary>
    public bool IsSpent => config.DisableAfterFirstClear && HasBeenClearedOnce;

    public ItemConfig? ItemReward { get; private set; }
    public StatModifier? StatReward { get; private set; }
    public bool HasItemReward => ItemReward is not null;
    public bool HasStatReward => StatReward is not null;

    public Sprite? MinimapSprite { get; private set; }
    public Color MinimapColor { get; private set; }

    /// <summary>Raised whenever the spawner's marker on the minimap may have changed.</summary>
    public int MinimapVersion { get; set; }

    public string GetFullName => $"{Object.Name}[{config.LocationNumber}]";

    /// <summary>An event's area may span whole islands, which are not to be left bare for it.</summary>
    public IEnumerable<Circle> OpenGround =>
        config.IsEvent ? [] : [new(Transform.Position.XZ, config.SpawnArea.Length() / 2 + RoomToFight)];

    /// <summary>
    /// The ground of the fight, which no tall prop may hide from the camera: the spawn area, in a grid of discs, each
    /// grown by the hero's body so that it shows whole wherever in the area it stands.
    /// </summary>
    public IEnumerable<Circle> InSight
    {
        get
        {
            if (config.IsEvent)
                yield break;
            var radius = config.SpawnArea.Length() / SightCells / 2 + HeroBody;
            for (var across = 0; across < SightCells; across++)
            {
                for (var along = 0; along < SightCells; along++)
                {
                    var offset = config.OffsetAt(
                        (across + 0.5f) / SightCells - 0.5f,
                        (along + 0.5f) / SightCells - 0.5f
                    );
                    yield return new(Transform.Position.XZ + offset.XZ, radius);
                }
            }
        }
    }

    private int NowUnixSeconds => SpawnerClock.Now(timeService);

    /// <summary>Pins the cooldown widget over the spawner, if it shows one.</summary>
    public SpawnerView? SetupView()
    {
        if (!config.ShowCooldown)
            return null;
        var widget = worldCanvas.CreatePinnedBeneath(view, Transform);
        widget.Initialize(this);
        return widget;
    }

    /// <summary>Brings back the saved units and runs the first tick.</summary>
    public void InitializeSpawnerNow(int now)
    {
        RestoreSavedUnits();
        ProcessSpawnTick(now);
        IsInitialized = true;
    }

    /// <summary>Makes up for a game that was closed after the boss fell but before its gates had opened.</summary>
    public void OpenGatesLeftShut()
    {
        if (IsSpent)
            config.Gates.Locked().ForEach(gate => gate.Open());
    }

    protected override void OnCreate()
    {
        spawnersUd = GameContext.Get<GameDataService>().Data.Spawners;
        HasBeenClearedOnce =
            !config.IsEvent
            && spawnersUd.Spawners.TryGetValue(config.Key, out var saved)
            && saved.ClearedOnce.Value > 0;
        if (IsSpent)
            Enabled = false;

        ItemReward = config.ItemReward;
        StatReward = config.StatRewards.FirstOrDefault();
        PrepareModels(config.UnitTemplate);
    }

    // The units that start brings back need their models' meshes. Those are built on workers while the rest of the
    // scene is created, once for each kind of unit; a model that start reaches first is simply built there as well.
    private static void PrepareModels(EnemyUnit template)
    {
        if (!PerRun<PreparedKinds>.Value.Add(template))
            return;
        var models = template.Object.FindAllBelow<ModelView>().Select(view => view.Model).OfType<ModelRecipe>();
        var recipes = models.Distinct().ToList();
        Wait.OnWorker(() => recipes.ForEach(static recipe => _ = recipe.Rig)).Forget();
    }

    private sealed class PreparedKinds : HashSet<EnemyUnit>;

    protected override void OnStart()
    {
        ChooseMinimapMarker();
        enemiesModel.Spawners.Add(this);
        spawnerData = spawnersUd.Spawners.TryGetValue(config.Key, out var saved)
            ? saved
            : spawnersUd.Spawners.Create(config.Key);

        ApplyAbTestCharges();
        if (RemainingCharges < 0)
            RemainingCharges = config.ChargesBeforeBigRespawn - SavedCount;

        if (!config.IsEvent)
            InitializeSpawnerNow(NowUnixSeconds);
        IsInitialized = true;
    }

    private void ChooseMinimapMarker()
    {
        if (ItemReward is { } item)
        {
            var styles =
                item.SlotType == ItemSlotType.Weapon
                    ? iconStyleConfig.WeaponTypeMinimizedStyles
                    : iconStyleConfig.ArmorTypeMinimizedStyles;
            MinimapSprite = styles.First(style => style.WeaponType == item.DamageType).Sprite;
            MinimapColor = itemsProvider.GetRarityColor(item.Rarity);
        }
        else if (HasStatReward)
        {
            MinimapSprite = iconStyleConfig.MinimapStyle.Enemy;
            MinimapColor = Color.White;
        }
    }
}
