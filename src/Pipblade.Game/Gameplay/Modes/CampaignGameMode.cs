namespace Pipblade.Game.Gameplay.Modes;

/// <summary>What the classic and endless modes share: a run through a realm's dungeons that survives a restart.</summary>
public abstract class CampaignGameMode : BaseGameMode
{
    public override bool AllowSavingDuringGameMode => true;

    public override BaseBoardMode GetBoardMode() => new ClassicBoardMode();

    public override ITemplate<Dungeon> GetDungeonPrefab() => Service.Level.CurrentDungeonPrefab.Template;

    public override Type GetWinModeSequenceType() => typeof(WinClassicModeSequence);

    public override Type GetLoseModeSequenceType() => typeof(LoseClassicModeSequence);

    public override Type GetAbandonModeSequenceType() => typeof(AbandonClassicModeSequence);

    public override Type GetExitBattleModeSequenceType() => typeof(ExitBattleClassicModeSequence);

    public override TableConfig GetTableConfig() => Service.Table.EquippedTableConfig;
}
