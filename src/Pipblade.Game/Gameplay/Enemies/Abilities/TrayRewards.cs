namespace Pipblade.Game.Gameplay.Enemies.Abilities;

/// <summary>The enemy thumps the table, and every die on it rolls again.</summary>
public sealed class RerollDiceEnemyEffectReward() : AnnouncedEnemyReward("Reroll Dice")
{
    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        if (mode.Caster is not { } enemy)
            return;

        Announce(enemy);
        enemy.PlayAngryAnim();
        mode.BoardManager.RerollAllDiceOnBoard();
    }
}

/// <summary>The enemy smashes the dice left on the tray, one after another. They leave the bag for good.</summary>
public sealed class DiscardRemainingDiceEnemyEffectReward() : AnnouncedEnemyReward("Discard Remaining Dice")
{
    private const float BetweenDice = 0.1f;

    protected override void Apply(ClassicBoardMode mode, EffectData? data)
    {
        var board = mode.BoardManager;
        if (mode.Caster is not { } enemy || board.DiceOnBoard.Count == 0)
            return;

        Announce(enemy);
        enemy.PlayAngryAnim();
        var timeline = board.NewEffectTimeline();
        foreach (var die in board.TakeAllDice())
            timeline.AppendCallback(() => Smash(die)).AppendInterval(BetweenDice);
    }

    private static void Smash(DiceVisual die)
    {
        if (!die.IsAlive())
            return;

        die.Break();
        die.Node.Destroy();
    }
}

/// <summary>The played dice are eaten, and leave the bag for good.</summary>
public class DestroyPlayedDiceEffectReward : EffectReward
{
    public override void ApplyReward(EffectData? data) => BoardManager.Current?.DiceEaterAllBreak();
}

/// <summary>The enemy leaps onto the tray to eat the played dice.</summary>
public sealed class DestroyPlayedDiceWithEnemyAnimationEffectReward : DestroyPlayedDiceEffectReward
{
    public string AnimKey { get; init; } = "";
    public float AnimDuration { get; init; }

    /// <summary>Where it stands while it eats, among the other enemies' places.</summary>
    public Vector3 EnemyAttackOffset { get; init; }

    public override void ApplyReward(EffectData? data)
    {
        if (ClassicBoardMode.Current is not { Caster: { } enemy } mode)
            return;

        var home = enemy.Node.LocalPosition;
        enemy.Node.LocalPosition = EnemyAttackOffset;
        enemy.Perform(AnimKey);
        base.ApplyReward(data);
        mode.BoardManager.NewEffectTimeline()
            .AppendInterval(AnimDuration)
            .OnComplete(() => enemy.Node.LocalPosition = home);
    }
}
