/*
 * Supplies the arena's board, scene and sequence types to the side-mode base, while the match's
 * rounds, points and places are kept in PvpService.
 */
namespace Pipblade.Game.Gameplay.Modes.Pvp;

/// <summary>The arena: a knock-out match of timed rounds against simulated rivals.</summary>
public sealed class PvPGameMode : SideGameMode<PvPGameModeConfig>
{
    /// <summary>
    /// The round number is 0 until a match is started, which sets it to 1, so this is false before
    /// the first match.
    /// </summary>
    public override bool IsFirstBattleInGameMode => Service.PvpService.CurrentRoundNo == 1;

    public override BaseBoardMode GetBoardMode() => new PvPBoardMode();

    public override ITemplate<Dungeon> GetDungeonPrefab() => ConfigsData.LevelServiceConfig.PvPModeDungeonPrefab;

    public override Type GetStartModeSequenceType() => typeof(StartPvPModeSequence);

    public override Type GetWinModeSequenceType() => typeof(WinPvPModeSequence);

    public override Type GetLoseModeSequenceType() => typeof(LosePvPModeSequence);

    public override Type GetAbandonModeSequenceType() => typeof(AbandonPvPModeSequence);

    public override Type GetExitBattleModeSequenceType() => typeof(ExitBattlePvPModeSequence);
}
