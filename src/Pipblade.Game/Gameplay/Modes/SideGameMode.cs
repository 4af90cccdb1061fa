namespace Pipblade.Game.Gameplay.Modes;

/// <summary>A short mode entered from the modes tab. It brings its own table and dice, and a restart does not resume it.</summary>
public abstract class SideGameMode<TConfig> : BaseGameMode
    where TConfig : SideGameModeConfig
{
    public TConfig Config => SideGameModeConfig.Of<TConfig>();

    public override bool AllowSavingDuringGameMode => false;
    public override bool IsFirstBattleInGameMode => false;

    public override BaseGameModeConfig GetGameModeConfig() => Config;

    public override TableConfig GetTableConfig() => Config.TableConfig;
}
