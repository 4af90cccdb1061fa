namespace Pipblade.Game.Gameplay.Enemies.Visuals;

public partial class EnemyVisual
{
    private const float BlowLandsAfter = 0.4f;
    private const float FlashDuration = 0.16f;
    private const float FrostStrength = 0.3f;
    private const float FreezeDuration = 0.25f;
    private const float StatsShrinkDuration = 0.25f;

    private static readonly Vector3 HitNumberPosition = new(0f, 1.9f, 1.5f);
    private static readonly Vector3 TextOffset = new(0f, 1f, 0f);
    private static readonly Color Ice = Color.Hex(0x9fe4ff);

    /// <summary>Runs from the killing blow until the body has fallen and its bar has shrunk away.</summary>
    private Tween? _dying;

    /// <summary>The middle of the drawing, where effects on the enemy play.</summary>
    public Node Model { get; private set; } = null!;

    public Node DamageTextTransform => _stats.DamageText;

    /// <summary>Where bolts and projectiles that strike the enemy land.</summary>
    public Node HealthBarTransform => _stats.HealthBar;

    /// <summary>Whether it is shown in ice, as a stun leaves it.</summary>
    public bool IsFrozen => _frost.Node.IsActive;

    /// <summary>Where effects that change the enemy's damage fly to.</summary>
    public Node DamageInfoTransform => _stats.DamageInfoHolder;

    /// <summary>Seconds until its fall and the shrinking of its bar are over: 0 while it lives and once they are.</summary>
    public float DeathTimeLeft =>
        _dying is { IsComplete: false, IsKilled: false } dying
            ? MathF.Max(dying.TotalDuration - dying.Elapsed, 0f)
            : 0f;

    private Vector3 TextPosition => _stand.Position + TextOffset;

    public static ParticleEmitter? SpawnFx(ITemplate<ParticleEmitter>? effect, Vector3 position) =>
        effect?.PlayAt(position);

    public void SpawnFxWithDelay(ITemplate<ParticleEmitter>? effect, float delay) =>
        Tween.After(delay, () => SpawnFx(effect, Model.Position)).For(this);

    public void SpawnDeathFx() =>
        SpawnFx(EnemyConfig?.DeathParticlePrefab ?? ConfigsData.EnemiesConfig.EnemyDeathFx, Model.Position);

    public void PlayAttackAnimation()
    {
        if (AttackCount > 0)
            AttackCount--;
        _animator.Trigger(EnemyAnimations.Attack);
        Service.Audio.PlaySound(ConfigsData.BoardConfig.EnemyAttackSound);
        Tween.After(BlowLandsAfter, () => Jolt(ScreenShakeType.Medium, HapticType.Medium)).Unscaled();
    }

    public void PlayAngryAnim()
    {
        Log.Info(nameof(PlayAngryAnim));
        _animator.Trigger(EnemyAnimations.Angry);
    }

    /// <summary>Plays one of <see cref="EnemyAnimations"/> by name.</summary>
    public void PlayCustomAnimation(string animKey) => _animator.Trigger(animKey);

    public void TriggerEffectActivation()
    {
        _bossAbilityView.Pulse();
        Jolt(ScreenShakeType.VeryLight, HapticType.Strong);
    }

    /// <summary>Floats the text of its own ability.</summary>
    public void AnimateEffectText()
    {
        if (EnemyData is { } ability)
            Service.UI.ShowUIDamage(TextPosition, ability.GetApplyEffectText(), unscaledTime: true);
    }

    public void AnimateEffectText(string value, TextColorType colorType) =>
        Service.UI.ShowEnemyFloatingDamage(TextPosition, value.WrapIntoColor(colorType));

    public void SetTargetVisual(bool isActive) => _targetVisual.SetActive(isActive);

    protected virtual void Fall() => _animator.Trigger(EnemyAnimations.Die);

    protected void Flinch()
    {
        Tween.Between(1f, 0f, FlashDuration, flash => _sprite.Flash = flash).Eased(Ease.InQuad).For(_sprite);
        if (_frost.Node.IsActive)
        {
            // Its own movements stand still, so the whole block of ice rocks.
            _figure.KillTweens(complete: true);
            _figure.PunchRotation(new Vector3(0f, 0f, 7f), FreezeDuration);
        }
        else
        {
            _animator.Trigger(EnemyAnimations.TakeDamage);
        }
    }

    private static void Jolt(ScreenShakeType shake, HapticType haptic)
    {
        Service.Feedbacks.PlayScreenShake(shake);
        Service.Feedbacks.Play(haptic);
    }

    private void ShowHit(long damage)
    {
        // Under the bar whose loss it tells, over the enemy that was hit, and never over the bar itself.
        Service.UI.ShowDamage(HitNumberPosition, NumberFormatter.FormatWithSpaces(damage)).KeepUnder(StatsArea);
        SpawnFx(Fx.HitBurst, Model.Position);
    }

    private void ShowShieldHit()
    {
        if (ShieldCount == 0)
            Fx.Shards.PlayAt(Model.Position, tint: Tone.Blue.Light);
        else
            Service.UI.PunchScale(_shieldObj.Node, new Vector3(0.15f), FreezeDuration);
    }

    protected virtual void ShowDeath()
    {
        // A frozen enemy must still be seen to fall.
        _animator.KillTweens();
        _animator.Speed = 1f;
        Fall();
        _poisonFx.SetActive(false);
        _bossAbilityView.Hide();
        var shrinkAfter = MathF.Max(ConfigsData.EnemiesConfig.EnemyDeactiveAfterDeathDelay, 0f);
        _stats.Node.TweenScale(0f, StatsShrinkDuration).Eased(Ease.InBack).Delayed(shrinkAfter);
        _dying = Tween
            .After(MathF.Max(EnemyAnimations.FallLength, shrinkAfter + StatsShrinkDuration), static () => { })
            .For(this);
    }

    private void Freeze(Material? material)
    {
        if (!IsLiving)
            return;

        TweenAnimatorSpeed(0f);
        if (_frost.Node.IsActive)
            return;

        _frost.Color = (material?.Color ?? Ice).WithAlpha(FrostStrength);
        _frost.SetActive(true);
    }

    private void Thaw()
    {
        TweenAnimatorSpeed(1f);
        _frost.SetActive(false);
        SpawnFx(ConfigsData.EnemiesConfig.FreezeFx, Model.Position);
    }

    private void TweenAnimatorSpeed(float speed)
    {
        _animator.KillTweens();
        Tween
            .To(() => _animator.Speed, value => _animator.Speed = value, speed, FreezeDuration)
            .Eased(Ease.Linear)
            .For(_animator);
    }
}
