namespace Pipblade.Game.Gameplay.Charms.Conditions;

/// <summary>The condition of a charm. As it stands, it gives its reward every time its moment comes.</summary>
public class CharmEffect : Effect
{
    public override string EffectSoundName { get; init; } = nameof(AudiosConfig.CharmCount);

    /// <summary>A mine, a treasure hunt or no battle at all counts as one enemy.</summary>
    protected static int LivingEnemiesCount => ClassicBoardMode.Current?.LivingEnemies.Count ?? 1;
}
