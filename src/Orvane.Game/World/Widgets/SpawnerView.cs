/*
 * Binds one spawner to its countdown, then polls it in every late update to decide whether the
 * widget shows. Initialize must come before the first of these, since they read the spawner it
 * stores. Appearing redraws at once; after that a timer spaces the redraws RefreshSeconds apart,
 * so the texts do not change every frame. Dispose takes the widget's pin off the world canvas.
 */
using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Widgets;

/// <summary>The countdown over an empty spawner, with a pip for each of its charges.</summary>
public sealed class SpawnerView : Component
{
    private const float RefreshSeconds = 0.5f;

    [Authored]
    private SceneObject root = null!;

    [Authored]
    private Label titleField = null!;

    [Authored]
    private Label cooldownField = null!;

    [Authored]
    private Image progress = null!;

    [Authored]
    private SceneObject chargesContainer = null!;

    [Authored]
    private ChargeView chargeTemplate = null!;

    [Authored]
    private Color chargeActiveColor = Color.White;

    [Authored]
    private Color chargeInactiveColor = Color.Grey;

    private readonly List<ChargeView> pips = [];
    private EnemySpawner spawner = null!;
    private string titleKey = "";
    private float timer;

    /// <summary>The key under which the texts hold a spawner's name for players.</summary>
    public static string TitleKey(EnemySpawner spawner) => $"SPAWNER_{spawner.Object.Name}";

    public void Initialize(EnemySpawner shown)
    {
        spawner = shown;
        titleKey = TitleKey(shown);
        Render();
    }

    /// <summary>One entry for each charge: the spent ones first, as false.</summary>
    public IEnumerable<bool> GetChargeStates() =>
        Enumerable.Range(0, spawner.ChargesTotal).Select(i => i >= spawner.ChargesTotal - spawner.ChargesLeft);

    public void Render()
    {
        var seconds = SpawnerClock.WholeSeconds(spawner.Cooldown);
        var length = spawner.IsBigCooldownActive ? spawner.BigCooldownSeconds : spawner.BaseCooldown;
        titleField.Text = LocalizationStrings.Get(titleKey);
        cooldownField.Text = seconds > 0 ? TimeLocalizer.GetFormatTime(seconds, shortFormat: true) : "";
        // The share of the wait still to go, so the picture empties: 3 seconds left of 12 fill
        // 0.25 of it. A length of zero gives an empty picture instead of a division by zero.
        progress.FillAmount = length > 0 ? Scalar.Clamp01(spawner.Cooldown / length) : 0;

        chargesContainer.Active = spawner.ChargesTotal > 1;
        if (chargesContainer.Active)
            RenderCharges();
    }

    public void Show()
    {
        // OnLateUpdate calls this on every frame of the countdown; returning early keeps this
        // redraw to the moment of appearing, when the contents may be stale.
        if (root.Active)
            return;
        root.Active = true;
        Render();
    }

    public void Hide() => root.Active = false;

    public void Dispose() => GameContext.Get<DynamicWorldCanvas>().Unpin(this, spawner.Transform);

    protected override void OnLateUpdate()
    {
        if (spawner.Cooldown <= 0 || spawner.AnyoneAlive || spawner.Config.DisableAfterFirstClear)
        {
            Hide();
            return;
        }

        Show();
        timer -= Clock.Delta;
        if (timer <= 0)
        {
            timer = RefreshSeconds;
            Render();
        }
    }

    private void RenderCharges()
    {
        // Pips are only ever added: those beyond the total are switched off below and serve again
        // if it grows.
        while (pips.Count < spawner.ChargesTotal)
            pips.Add(Scene.Instantiate(chargeTemplate, chargesContainer));
        var (total, spent) = (spawner.ChargesTotal, spawner.ChargesTotal - spawner.ChargesLeft);
        for (var index = 0; index < pips.Count; index++)
        {
            pips[index].Object.Active = index < total;
            // Spent pips come first, as in GetChargeStates: with 3 charges and 1 left, spent is 2,
            // so only index 2 gets the active colour.
            if (index < total)
                pips[index].SetState(index >= spent, chargeActiveColor, chargeInactiveColor);
        }
    }
}
