using Orvane.Game.Player.Hero;
using Orvane.Game.Player.Units;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Widgets;

namespace Orvane.Game.Player.Hud;

/// <summary>
/// Tells the player that the hero fell: the play area dims for a moment, the hero gets back on its feet beside the camp
/// fire, and a line names what beat it. Nothing waits for it; the hero may walk off at once.
/// </summary>
public sealed class HeroFallView : Component
{
    public const string NamedKey = "HUD_FALLEN";
    public const string UnnamedKey = "HUD_FALLEN_UNNAMED";

    // Lying on its back at first, the hero sits up and stands.
    private const float LyingDegrees = -80;

    // Lying, the hero rests on its cape and the back of its head instead of sinking them into the ground, where they
    // would show through it as a figure.
    private const float LyingLift = 0.6f;

    /// <summary>Dims the play area and shows the caption, then lets both go.</summary>
    [Authored]
    private Sequence sequence = null!;

    [Authored]
    private Label text = null!;

    /// <summary>How long the hero takes to get up.</summary>
    [Authored]
    private float riseSeconds = 1.2f;

    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private EnemiesModel enemies = null!;

    private PlayerUnit? watched;
    private float rising;

    /// <summary>The line that names what beat the hero.</summary>
    public string Caption => text.Text;

    public bool IsShowing => sequence.IsPlaying;

    protected override void OnUpdate()
    {
        // The hero's unit is bound after the interface is built, and again after a restart.
        if (watched != player.Unit && player.Unit.Exists())
        {
            watched?.Revived -= Show;
            watched = player.Unit;
            watched.Revived += Show;
        }
    }

    protected override void OnLateUpdate()
    {
        if (rising <= 0 || watched is null)
            return;
        rising = Math.Max(0, rising - Clock.Delta);
        var lying = Ease.InOutQuad.Evaluate(rising / riseSeconds);
        watched.VisualRoot.LocalRotation = Rotations.Around(Vector3.Right, LyingDegrees * lying);
        watched.VisualRoot.LocalPosition = Vector3.Up * (LyingLift * lying);
    }

    protected override void OnDestroy()
    {
        watched?.Revived -= Show;
        if (rising > 0 && watched is not null)
        {
            watched.VisualRoot.LocalRotation = Quaternion.Identity;
            watched.VisualRoot.LocalPosition = Vector3.Zero;
        }
    }

    private void Show(UnitCore killer)
    {
        text.Text = NameOf(killer) is { } name
            ? LocalizationStrings.Get(NamedKey, name)
            : LocalizationStrings.Get(UnnamedKey);
        sequence.Reset();
        sequence.Play();
        rising = riseSeconds;
    }

    // A boss or a beast of renown goes by the name its dial shows; any other creature by its own name, or, when it has
    // none, by the name of the place it keeps.
    private string? NameOf(UnitCore killer)
    {
        if (killer is not EnemyUnit enemy)
            return null;
        var spawner = enemies.Spawners.FirstOrDefault(spawner => spawner.Config == enemy.Config);
        var title =
            spawner is not null && Texts.Has(SpawnerView.TitleKey(spawner)) ? SpawnerView.TitleKey(spawner) : null;
        if (title is not null && enemy.Config.IsNamedBeast)
            return LocalizationStrings.Get(title);
        if (Texts.Has(enemy.NameKey))
            return LocalizationStrings.Get(enemy.NameKey);
        return title is null ? null : LocalizationStrings.Get(title);
    }
}
