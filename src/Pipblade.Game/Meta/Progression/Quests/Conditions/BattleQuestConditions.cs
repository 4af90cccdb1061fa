/*
 * Turns events of play, such as hands, discards, dice effects and combinations, into quest
 * progress. The base QuestCondition calls Subscribe when the first quest of a record starts and
 * Unsubscribe when the last one ends. In between, each handler tests what happened and reports
 * through CountIf or Add, which raise the events that QuestListener follows. Conditions about a
 * whole hand derive from AttackQuestCondition and judge only the board that it passes to them.
 */
namespace Pipblade.Game.Meta.Progression.Quests.Conditions;

/// <summary>Looks at the board whenever a hand is played.</summary>
public abstract class AttackQuestCondition : QuestCondition
{
    protected override void Subscribe() => Service.Level.OnAttack += ListenAttack;

    protected override void Unsubscribe() => Service.Level.OnAttack -= ListenAttack;

    protected abstract void OnAttack(BoardManager board);

    /// <summary>
    /// The event carries no board, so the current one is looked up here. A hand played while there
    /// is none counts for nothing.
    /// </summary>
    private void ListenAttack()
    {
        if (BoardManager.Current is { } board)
            OnAttack(board);
    }
}

/// <summary>Counts hands played.</summary>
public sealed class AttackCountQuestCondition : AttackQuestCondition
{
    protected override void OnAttack(BoardManager board) => CountIf(true);
}

/// <summary>Counts hands that deal at least so much.</summary>
public sealed class DamageDealSingleAttackQuestCondition : AttackQuestCondition
{
    public int DamageTarget { get; init; }

    public override object[] GetDescriptionParameters() => [DamageTarget];

    /// <summary>
    /// The bound itself counts: with a DamageTarget of 100, a hand of 100 counts and one of 99 does
    /// not.
    /// </summary>
    protected override void OnAttack(BoardManager board) => CountIf(board.CurrentTotalDamage >= DamageTarget);
}

/// <summary>Counts hands whose multiplier is at least so high.</summary>
public sealed class MultiAmountQuestCondition : AttackQuestCondition
{
    public int MultiAmountTarget { get; init; }

    public override object[] GetDescriptionParameters() => [MultiAmountTarget];

    protected override void OnAttack(BoardManager board) => CountIf(board.CurrentMultiplier >= MultiAmountTarget);
}

/// <summary>Adds up the damage of hands.</summary>
public sealed class TotalDamageQuestCondition : AttackQuestCondition
{
    /// <summary>
    /// Reports the whole damage in one go, not one per hand. Add caps it at the largest int, so a
    /// huge hand can't wrap round to a negative amount.
    /// </summary>
    protected override void OnAttack(BoardManager board) => Add(board.CurrentTotalDamage);
}

/// <summary>Counts scoring dice of one material.</summary>
public sealed class DiceMaterialPlayedQuestCondition : QuestCondition
{
    public required DiceConfig DiceConfig { get; init; }

    public override object[] GetDescriptionParameters() => [DiceConfig.DiceMaterialNameLocalized];

    protected override void Subscribe() => Service.EffectsTrigger.OnEffectTriggered += OnTrigger;

    protected override void Unsubscribe() => Service.EffectsTrigger.OnEffectTriggered -= OnTrigger;

    /// <summary>
    /// Other triggers report nothing, even while a die of the material is in play. With no board or
    /// no played die the material is null, which can't match the required DiceConfig.
    /// </summary>
    private void OnTrigger(EffectTriggerType trigger) =>
        CountIf(
            trigger == EffectTriggerType.OnSingleDicePlay
                && BoardManager.Current?.CurrentPlayedDice?.Material == DiceConfig
        );
}

/// <summary>Counts discards (None), discarded dice (Any), or those of one material (Specific).</summary>
public sealed class DiscardQuestCondition : QuestCondition
{
    public QuestProgressType QuestProgressType { get; init; }
    public DiceConfig? DiceConfig { get; init; }

    /// <summary>
    /// Only Specific has a material to name. The other types still supply an empty text, so that a
    /// {2} in the description has a value.
    /// </summary>
    public override object[] GetDescriptionParameters() =>
        [QuestProgressType == QuestProgressType.Specific ? DiceConfig?.DiceMaterialNameLocalized ?? "" : ""];

    protected override void Subscribe() => Service.Level.OnDiscard += OnDiscard;

    protected override void Unsubscribe() => Service.Level.OnDiscard -= OnDiscard;

    /// <summary>
    /// Discarding three dice, two of them of the chosen material, counts 1 for None, 3 for Any and
    /// 2 for Specific. An empty list still counts 1 for None and nothing for the others.
    /// </summary>
    private void OnDiscard(List<DiceData> dice)
    {
        if (QuestProgressType == QuestProgressType.None)
            CountIf(true);
        else
            dice.ForEach(die => CountIf(QuestProgressType == QuestProgressType.Any || die.DiceConfig == DiceConfig));
    }
}

/// <summary>Counts plays of one combination.</summary>
public sealed class PlayCertainComboQuestCondition : QuestCondition
{
    public CombinationType CombinationType { get; init; }

    public override object[] GetDescriptionParameters() => [CombinationType.LocalizedName()];

    protected override void Subscribe() => Service.Combinations.OnCombinationPlayed += OnPlayed;

    protected override void Unsubscribe() => Service.Combinations.OnCombinationPlayed -= OnPlayed;

    private void OnPlayed(CombinationType played) => CountIf(played == CombinationType);
}
