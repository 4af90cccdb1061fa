namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Hands out the mine's dice and starts its battle.</summary>
public sealed class StartGoldMineModeSequence : SideModeSequence
{
    public StartGoldMineModeSequence()
    {
        AppendModeStart();
        Append(Service.Bag.SetInitialBagSetup);
        AppendBattleSpawn();
    }
}

/// <summary>Pays for the digging and returns to the lobby.</summary>
public sealed class WinGoldMineModeSequence : SideModeSequence
{
    public WinGoldMineModeSequence()
    {
        Append(Service.BuffService.ClearBuffs);
        Append(Service.Bag.ResetUsedDice);
        Append(Service.Charms.SetInitialCharmsSetup);
        Append(Service.Wallet.SetInitialWalletSetup);
        AppendElement(new ShowInterstitialElement("GoldMineWin"));
        AppendElement(new CloseWindowElement<BagContentWindow>());

        // The pay-out reads the board, so the battle stays until it has been seen.
        AppendWindow<GoldMineLevelCompletedWindow>(WindowGroup.Overlay);
        AppendElement(new DespawnDungeonPrefabElement());
        AppendElement(new SaveGameElement());
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendReturnToModesTab();
    }
}

/// <summary>Leaves the mine with nothing.</summary>
public class ExitBattleGoldMineModeSequence : SideModeSequence
{
    public ExitBattleGoldMineModeSequence()
    {
        Append(Service.BuffService.ClearBuffs);
        AppendRunReset();
        AppendBattleRemoval();
        AppendElement(new SaveGameElement(SaveService.DefaultSave));
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendReturnToModesTab();
    }
}

/// <summary>Only a cheat loses in the mine, and that is the same as leaving it.</summary>
public sealed class LoseGoldMineModeSequence : ExitBattleGoldMineModeSequence;

/// <summary>The mine has nothing between battles to give up.</summary>
public sealed class AbandonGoldMineModeSequence : GameSequence;
