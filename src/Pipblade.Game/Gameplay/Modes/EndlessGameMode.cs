namespace Pipblade.Game.Gameplay.Modes;

/// <summary>One dungeon of a realm over and over, until the player falls.</summary>
public sealed class EndlessGameMode : CampaignGameMode
{
    /// <summary>
    /// At the level where the run starts: that is the second when the dungeon opens with a shop, and the effects of a
    /// realm's start would otherwise never fire in such a run.
    /// </summary>
    public override bool IsFirstBattleInGameMode =>
        Service.Level.CurrentEndlessModeLevel is var level
        && level == Service.Level.GetEndlessStartingLevel(level.BiomeId);

    public override BaseGameModeConfig? GetGameModeConfig() =>
        ConfigsData.GameModeConfigs.GetConfig<EndlessGameModeConfig>();

    public override Type GetStartModeSequenceType() => typeof(StartEndlessModeSequence);
}
