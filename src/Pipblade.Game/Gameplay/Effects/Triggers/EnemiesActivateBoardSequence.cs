namespace Pipblade.Game.Gameplay.Effects.Triggers;

/// <summary>The enemies whose ability answers to the trigger use it, unless only totems are left.</summary>
public sealed class EnemiesActivateBoardSequence(EffectTriggerType trigger) : ActivationBoardSequence(trigger)
{
    public override void FillSequence(BoardSequenceContext context)
    {
        if (ClassicBoardMode.Current is not { } mode || mode.LivingEnemies.TrueForAll(enemy => enemy.IsPassiveEnemy))
            return;

        foreach (var enemy in mode.LivingEnemies)
        {
            if (enemy is not { IsStun: false, EnemyData: { } ability } || ability.Schedule(Trigger) is not { } apply)
                continue;

            var pitch = RaisePitch(context);
            context.Timeline.AppendCallback(() => TryMakeActive(mode, enemy));
            AppendPause(context).AppendCallback(() => Activate(mode, enemy, apply, pitch));
        }

        context.Timeline.AppendCallback(() => mode.SetCurrentActivatedEnemy(ClassicBoardMode.NoEnemy));
    }

    /// <summary>The list can change while the timeline plays, as when an egg hatches, so the index is found only now.</summary>
    private static bool TryMakeActive(ClassicBoardMode mode, EnemyVisual enemy)
    {
        var index = mode.CurrentEnemies.IndexOf(enemy);
        mode.SetCurrentActivatedEnemy(index);
        return index != ClassicBoardMode.NoEnemy;
    }

    private void Activate(ClassicBoardMode mode, EnemyVisual enemy, Action applyAbility, float pitch)
    {
        if (mode.BoardManager.IsStopped || !TryMakeActive(mode, enemy))
            return;

        enemy.TriggerEffectActivation();
        applyAbility();
        PlaySound(enemy.EnemyConfig?.Effect, pitch);
        enemy.AnimateEffectText();
    }
}
