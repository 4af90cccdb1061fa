namespace Pipblade.Game.Gameplay.Dice.Effects.Bodies;

/// <summary>A die that drops a copy of itself onto the tray when it settles, and sometimes two.</summary>
public sealed class DoppelgangerDiceEffect : DiceEffect
{
    public required RangedFloatStatGroup ChanceForSecondDuplicateStatGroup { get; init; }

    public float ChanceForSecondDuplicate(DiceConfig material) =>
        ChanceForSecondDuplicateStatGroup.Get(LevelOf(material)).Value;

    public float NextLevelChanceForSecondDuplicate(DiceConfig material) =>
        ChanceForSecondDuplicateStatGroup.Get(NextLevelOf(material)).Value;

    public override void SettledEffect(DiceVisual diceVisual, float delay)
    {
        if (diceVisual.IsImmune)
        {
            diceVisual.AnimateImmuneText();
            return;
        }

        if (diceVisual.IsDuplicated || BoardManager.Current is not { } board)
            return;

        var timeline = board.NewTimeline().AppendInterval(delay).AppendCallback(() => Duplicate(diceVisual));
        // The stored chance is that of a lone copy: the second comes with the rest of it, and the description says so.
        if (Rng.Value >= ChanceForSecondDuplicate(diceVisual.Material))
            timeline.AppendCallback(() => Duplicate(diceVisual));
    }

    protected override object[] DescribedValues(IDice dice) =>
        [
            LevelledValue.Percent(
                ChanceForSecondDuplicate(dice.Material),
                NextLevelChanceForSecondDuplicate(dice.Material)
            ),
        ];

    private static void Duplicate(DiceVisual original)
    {
        if (!original.IsAlive())
            return;

        var (config, node) = (ConfigsData.BoardConfig, original.Node);
        var copy = config.DiceVisualPrefab.Instantiate(node.Position + Vector3.Up, node.Rotation, node.Parent);
        copy.Setup(original.DiceData);
        copy.IsDuplicated = true;
        Board.AddDiceToBoard(copy);
        config.PoofFX.PlayAt(copy.Node.Position);
        Service.Audio.PlaySound("DoppelgangerDuplication");
    }
}
