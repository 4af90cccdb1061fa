namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>The battle of one floor of the treasure hunt: won by breaking the chest, lost when hands or dice run out.</summary>
public sealed class TreasureHuntBoardMode(TreasureHuntGameMode hunt) : SideBoardMode
{
    public EnemyVisual? CurrentChestVisual { get; private set; }

    public override bool IsLastAttack => BoardManager.CurrentPlaysAmount + 1 == hunt.Config.MaxPlaysCount;

    public override bool Initialize()
    {
        base.Initialize();
        BoardManager.SetThrows(Service.Player.Stats.ThrowsAmount);

        var chest = hunt.CurrentTreasureChestConfig;
        CurrentChestVisual = BoardManager.CurrentDungeon.SpawnTarget(chest.ChestVisualPrefab);
        CurrentChestVisual.Setup((long)(hunt.CurrentDifficultyMultiplier * chest.BaseChestHealth), damage: 1, null);
        GameplayWindow = Service.UI.CreateWindow<TreasureHuntGameplayWindow>(WindowGroup.Default);
        return true;
    }

    public override void OnDamageDealt()
    {
        // The chest floats the hit as well, at the same point, so that the two read as one number.
        ShowFloatingDamage(BoardManager.CurrentTotalDamage, CurrentChestVisual);
        CurrentChestVisual?.TakeDamage(BoardManager.CurrentTotalDamage);
        AddModeDamage(BoardManager.CurrentTotalDamage);
    }

    public override void OnRoundEnd()
    {
        var flow = Service.GameFlow;
        if (CurrentChestVisual is { IsLiving: false })
            BoardManager.RunRoomExit().AppendInterval(hunt.Config.WinDelay).AppendCallback(flow.WinCurrentGameMode);
        else if (!BoardManager.TryOfferNextHand(hunt.Config.MaxPlaysCount))
            BoardManager.RunRoomExit().AppendCallback(flow.LoseGame);
    }
}
