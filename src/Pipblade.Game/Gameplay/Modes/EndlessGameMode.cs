namespace Pipblade.Game.Gameplay.Modes;

/// <summary>One dungeon of a realm over and over, until the player falls.</summary>
public sealed class EndlessGameMode : CampaignGameMode
{
    public override bool IsFirstBattleInGameMode =>
        Service.Level.CurrentEndlessModeLevel is var level
        && level == Service.Level.GetEndlessStartingLevel(level.BiomeId);

    public override BaseGameModeConfig? GetGameModeConfig() =>
        ConfigsData.GameModeConfigs.GetConfig<EndlessGameModeConfig>();

    public override Type GetStartModeSequenceType() => typeof(StartEndlessModeSequence);
}
