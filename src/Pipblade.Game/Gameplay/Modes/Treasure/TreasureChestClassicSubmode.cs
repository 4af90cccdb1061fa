/*
 * Runs a chest fight as one room of a dungeon. Initialize bans combinations through
 * CombinationBan, and Deinitialize must follow to switch them on again. After each round
 * HandleRoundEnd chooses between a win, another hand and a loss; both endings call
 * WinCurrentGameMode, the win after an extra pause.
 */
namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>A dungeon's treasure room: a few hands against a chest, while two combinations do not count.</summary>
public sealed class TreasureChestClassicSubmode(TreasureChestConfig chest) : TargetRoomSubmode
{
    private readonly TreasureHuntGameModeConfig _config = TreasureHuntGameModeConfig.Current;
    private readonly CombinationBan _ban = new();

    public TreasureChestConfig Chest => chest;

    public bool IsChestBroken => ClassicBoardMode.LivingEnemies.Count == 0;

    /// <summary>
    /// With MaxPlaysCount at 3, this holds while CurrentPlaysAmount is 2.
    /// </summary>
    public override bool IsLastAttack => BoardManager.CurrentPlaysAmount + 1 == _config.MaxPlaysCount;

    public override void Initialize(CombatRoomData combatRoomData)
    {
        base.Initialize(combatRoomData);
        _ban.Impose(chest);
    }

    public override void Deinitialize() => _ban.Lift();

    public override BaseGameplayWindow SpawnGameplayWindow() =>
        Service.UI.CreateWindow<TreasureHuntGameplayWindow>(WindowGroup.Default);

    public override List<EnemyVisual> SpawnEnemyVisuals(BiomeData biome) =>
        [SpawnTarget(chest.ChestVisualPrefab, biome, CombatRoomData.GetEnemyHP(new MultiEnemyData()), damage: 1)];

    public override void HandleRoundEnd()
    {
        // The chest is checked before the hands, so breaking it with the final hand still wins.
        // TryOfferNextHand is asked only while the chest stands, and its refusal ends the room.
        if (IsChestBroken)
            HandleGameWin();
        else if (!BoardManager.TryOfferNextHand(_config.MaxPlaysCount))
            HandleGameLose();
    }

    public override void HandleGameWin() =>
        BoardManager.RunRoomExit().AppendInterval(_config.WinDelay).AppendCallback(Service.GameFlow.WinCurrentGameMode);

    /// <summary>A chest that stays shut costs only its treasure: the run goes on.</summary>
    public override void HandleGameLose() =>
        BoardManager.RunRoomExit().AppendCallback(Service.GameFlow.WinCurrentGameMode);
}
