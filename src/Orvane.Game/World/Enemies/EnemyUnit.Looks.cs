namespace Orvane.Game.World.Enemies;

// How the unit looks: its animator and its hit flash.
public sealed partial class EnemyUnit
{
    private const string IsWalking = "isWalking";
    private const string IsAttacking = "isAttacking";
    private const string DragonIsWalking = "Walk Forward";
    private const string DragonIsAttacking = "Bite Attack";
    private const string Dead = "isDead";
    public const float SlowestWalk = 1;

    /// <summary>The attack is shown from a hit until this much of its cooldown is left.</summary>
    public const float AttackRestSeconds = 0.5f;
    private const float HitFlashDuration = 0.15f;

    // A pale pink-grey that darkens to nothing over the flash.
    private const float HitHue = 119f / 120f;
    private const float HitSaturation = 0.08f;
    private const float HitBrightness = 0.8f;

    [Authored]
    private bool disableAnimations;

    [Authored]
    private bool isDragon;

    private List<Drawable> meshRenderers = [];
    private float hitTimer;

    [Authored]
    public Animator? Animator { get; private set; }

    public override void ApplyHitAnimation() => hitTimer = HitFlashDuration;

    public void ApplyStunAnimation(bool isStunned) => Animator?.Speed = isStunned ? 0 : 1;

    public void SetDeathState(bool isDead) => Animator?.SetBool(Dead, isDead);

    /// <summary>Finds the drawables that take the hit flash.</summary>
    public void UpdateMeshRenderers() => meshRenderers = VisualRoot.Object.FindAllBelow<Drawable>();

    /// <summary>Models carry their own colours, so a tint is all there is of a material.</summary>
    public Color? GetOriginalMaterial() => meshRenderers.FirstOrDefault()?.Tint;

    public void SetMaterial(Color tint) => meshRenderers.ForEach(renderer => renderer.Tint = tint);

    /// <summary>Lays a colour over the whole unit, or takes it off.</summary>
    public void ApplyMatcap(Color color, bool enabled)
    {
        foreach (var renderer in meshRenderers)
            ApplyToRenderer(renderer, color, enabled);
    }

    /// <summary>The flash is light added to the shine of the drawable's own colours.</summary>
    public static void ApplyToRenderer(Drawable renderer, Color color, bool enabled) =>
        renderer.Flash = enabled ? color : Color.Clear;

    // A pooled unit comes back shrunk and tilted from its last devouring.
    private void ResetLooks()
    {
        if (meshRenderers.Count == 0)
            UpdateMeshRenderers();
        VisualRoot.KillTweens();
        VisualRoot.LocalPosition = Vector3.Zero;
        VisualRoot.LocalRotation = Quaternion.Identity;
        VisualRoot.LocalScale = Vector3.One;
        SetDeathState(false);
        ApplyStunAnimation(false);
    }

    private void DriveAnimator()
    {
        if (Animator is not { } animator)
            return;
        if (animator.Enabled == IsFar)
            animator.Enabled = !IsFar;
        if (disableAnimations || IsFar)
            return;

        var isAttacking = AttackCooldown > AttackRestSeconds;
        animator.SetBool(isDragon ? DragonIsWalking : IsWalking, IsFlying || Agent.Velocity.Length() > SlowestWalk);
        if (!isDragon)
            animator.SetBool(IsAttacking, isAttacking);
        else if (isAttacking)
            animator.Fire(DragonIsAttacking);
    }

    private void FadeHitFlash()
    {
        if (hitTimer <= 0)
            return;
        hitTimer = Math.Max(0, hitTimer - Clock.Delta);
        var faded = Scalar.Clamp01(1 - hitTimer / HitFlashDuration);
        ApplyMatcap(Color.FromHsv(HitHue, HitSaturation, HitBrightness * (1 - faded)), enabled: hitTimer > 0);
    }
}
