namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>The enemy spins a wheel, and gets the reward of the sector that it stops on.</summary>
public sealed class GamblerEnemyEffectReward : EnemyReward
{
    private const float PrizeDelay = 0.2f;

    public IReadOnlyList<EffectReward> EffectRewards { get; init; } = [];

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (EffectRewards.Count == 0 || mode.BoardManager.IsDecided)
            return;

        var gambler = mode.CurrentActivatedEnemy;
        var wheel =
            Service.UI.TryGetWindow<GamblerEnemySpinWheelWindow>()
            ?? Service.UI.CreateWindow<GamblerEnemySpinWheelWindow>(WindowGroup.Default);
        var spin = mode.BoardManager.NewEffectTimeline().AppendInterval(PrizeDelay).OnKill(wheel.Cancel);
        spin.Pause();
        wheel.SpinWheel(EffectRewards.Count, CallbackListner);

        // The wheel has stopped on a sector: its reward follows after a breath.
        void CallbackListner(int index) =>
            spin.OnComplete(() => mode.ActAs(gambler, () => EffectRewards[index].ApplyReward(data))).Resume();
    }
}
