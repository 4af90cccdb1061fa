namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>The condition of a charm. As it stands, it gives its reward every time its moment comes.</summary>
public class CharmEffect : Effect
{
    public override string EffectSoundName { get; init; } = nameof(AudiosConfig.CharmCount);

    /// <summary>A mine, a treasure hunt or no battle at all counts as one enemy.</summary>
    protected static int LivingEnemiesCount => ClassicBoardMode.Current?.LivingEnemies.Count ?? 1;

    protected static bool Roll(float chance) => Rng.Value < chance;

    protected static bool IsEnhanced(DiceData? die) =>
        die is not null && die.DiceConfig != ConfigsData.BoardConfig.ClassicDiceConfig;

    /// <summary>Gives the die being scored another material, in the bag as well. It keeps its faces.</summary>
    protected static void RecastPlayedDice(DiceConfig material)
    {
        if (BoardManager.Current?.CurrentPlayedDice is not { } die)
            return;

        die.DiceData.OverrideData(material, [.. die.DiceData.FaceTypes]);
        die.Setup(die.DiceData);
    }
}
