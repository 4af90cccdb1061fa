namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Hands out the floor's dice and Essence. The entry window leads on from here.</summary>
public sealed class StartTreasureHuntModeSequence : SideModeSequence
{
    public StartTreasureHuntModeSequence()
    {
        var chest = ((TreasureHuntGameMode)Mode).CurrentTreasureChestConfig;
        AppendModeStart();
        Append(() => Service.Wallet.Add(chest.AdditionCurrencyOnStart, TransactionPlacement.TreasureHunt));
        Append(Service.Bag.SetInitialBagSetup);
    }
}

/// <summary>Lets the player shop, with the banned combinations in sight, and then face the chest.</summary>
public sealed class TreasureHuntSpawnShopSequence : GameSequence
{
    public TreasureHuntSpawnShopSequence()
    {
        AppendElement(new SetGameStateElement(GameState.Dungeon));
        AppendElement(new CreateWindowElement<TreasureHuntShopWindow>());
        AppendElement(new CreateWindowElement<ResourcesWindow>(WindowGroup.Popup, showEvenIfAlreadyOpen: true));
        AppendElement(
            new CreateWindowElement<DisabledCombinationsWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true)
        );
        AppendElement(new WaitForWindowCloseElement<TreasureHuntShopWindow>());
        AppendElement(new CloseWindowElement<ResourcesWindow>());
        AppendElement(new CloseWindowElement<DisabledCombinationsWindow>());
        AppendElement(new StartSequenceElement<TreasureHuntSpawnBoardSequence>());
    }
}

/// <summary>Puts the floor's chest on the screen.</summary>
public sealed class TreasureHuntSpawnBoardSequence : SideModeSequence
{
    public TreasureHuntSpawnBoardSequence()
    {
        AppendElement(new FramesDelayElement(2));
        AppendBattleSpawn();
    }
}

/// <summary>Pays out the chest, moves on a floor and returns to the lobby.</summary>
public sealed class WinTreasureHuntModeSequence : SideModeSequence
{
    public WinTreasureHuntModeSequence()
    {
        AppendModeReset();
        AppendElement(new ShowInterstitialElement("TreasureHuntWin"));
        AppendBattleRemoval();
        AppendWindow<TreasureHuntLevelCompletedWindow>(WindowGroup.Overlay);
        Append(((TreasureHuntGameMode)Mode).IncrementCurrentRoundNo);
        AppendElement(new SaveGameElement());
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendReturnToModesTab();
    }
}

/// <summary>Returns to the lobby from a chest that stayed shut. The floor can be tried again.</summary>
public sealed class LoseTreasureHuntModeSequence : SideModeSequence
{
    public LoseTreasureHuntModeSequence()
    {
        AppendModeReset();
        AppendElement(new CloseWindowElement<BagContentWindow>());
        AppendElement(new ShowInterstitialElement("TreasureHuntLose"));
        AppendElement(new DespawnDungeonPrefabElement());
        AppendWindow<TreasureHuntLevelFailedWindow>(WindowGroup.Overlay);
        AppendElement(new SaveGameElement());
        AppendReturnToModesTab();
    }
}

/// <summary>Returns to the lobby from a floor that the player has given up.</summary>
public abstract class LeaveTreasureHuntSequence : SideModeSequence
{
    protected LeaveTreasureHuntSequence(SaveGameElement save)
    {
        // First, because a closing shop still delivers what was bought.
        AppendElement(new CloseWindowElement<ShopWindow>());
        Append(Service.Bag.SetInitialBagSetup);
        JoinElement(new ActionElement(Service.Charms.SetInitialCharmsSetup));
        JoinElement(new ActionElement(Service.Wallet.SetInitialWalletSetup));
        JoinElement(new DespawnDungeonPrefabElement());
        AppendElement(save);
        AppendReturnToModesTab();
    }
}

/// <summary>Gives a floor up at its entry window.</summary>
public sealed class AbandonTreasureHuntModeSequence() : LeaveTreasureHuntSequence(new SaveGameElement());

/// <summary>Gives a floor up in front of the chest.</summary>
public sealed class ExitBattleTreasureHuntModeSequence()
    : LeaveTreasureHuntSequence(new SaveGameElement(SaveService.DefaultSave));
