/*
 * Runs the campaign by picking the dungeon from the current level's room and taking the board, win
 * and loss choices from its base class. It also holds the materials made powerless, which stay in
 * force until replaced or cleared and are not marked for saving.
 */
namespace Pipblade.Game.Gameplay.Modes;

/// <summary>The campaign: one realm, dungeon by dungeon, up to its last boss.</summary>
public sealed class ClassicGameMode : CampaignGameMode
{
    /// <summary>The materials that an enemy's ability has made powerless for this battle.</summary>
    public IReadOnlyList<DiceConfig> ImmuneToDiceType { get; private set; } = [];

    public override bool IsFirstBattleInGameMode => Service.GameFlow.IsFirstBattleInGameMode;

    /// <summary>
    /// Matches on the room data's type, so any room but a treasure hunt or a gold mine gets the
    /// level's own dungeon.
    /// </summary>
    public override ITemplate<Dungeon> GetDungeonPrefab() =>
        Service.Level.CurrentLevelData.RoomData switch
        {
            TreasureHuntRoomData => ConfigsData.LevelServiceConfig.TreasureHuntModeDungeonPrefab,
            GoldMineRoomData => ConfigsData.LevelServiceConfig.GoldMineModeDungeonPrefab,
            _ => base.GetDungeonPrefab(),
        };

    public override BaseGameModeConfig? GetGameModeConfig() =>
        ConfigsData.GameModeConfigs.GetConfig<ClassicGameModeConfig>();

    public override Type GetStartModeSequenceType() => typeof(StartClassicModeSequence);

    /// <summary>
    /// Replaces the earlier list instead of adding to it.
    /// </summary>
    public void SetImmuneDice(IReadOnlyList<DiceConfig> materials) => ImmuneToDiceType = materials;

    public bool IsDiceImmune(DiceConfig material) => ImmuneToDiceType.Contains(material);

    public void ClearDiceImmunity() => ImmuneToDiceType = [];

    public override void Deinitialize()
    {
        base.Deinitialize();
        ClearDiceImmunity();
    }
}
