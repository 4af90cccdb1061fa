namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Draws the rivals and starts the first round of an arena match.</summary>
public sealed class StartPvPModeSequence : PvPSequence
{
    public StartPvPModeSequence()
    {
        AppendModeStart();
        Append(Match.StartNewPvpMatch);
        Append(Match.PrepareRound);
        AppendElement(new StartSequenceElement<PvPModeSpawnDungeonSequence>());
    }
}

/// <summary>Puts a round's battle on the screen and starts its clock.</summary>
public sealed class PvPModeSpawnDungeonSequence : PvPSequence
{
    public PvPModeSpawnDungeonSequence()
    {
        Append(Match.PrepareRound);
        AppendElement(new SpawnDungeonModePrefabElement(Mode));
        Append(Match.PrepareBattleStart);
        AppendElement(new SetGameStateElement(GameState.Gameplay));
    }
}

/// <summary>From a round that the player came through, by way of its results and the shop, to the next fight.</summary>
public sealed class WinPvPRoundSequence : PvPSequence
{
    public WinPvPRoundSequence()
    {
        Append(Match.StopPlay);
        AppendElement(new SetGameStateElement(GameState.Dungeon));
        Append(Service.BuffService.ClearBuffs);
        Append(() => Service.Bag.ReturnUsedDiceToBag(keep: []));
        AppendBattleRemoval();
        AppendWindow<PvPEliminationWallWindow>(WindowGroup.Default);

        Append(() => Match.StartTimer(isBattle: false));
        AppendElement(new CreateWindowElement<PvpShopTimerWindow>(WindowGroup.Overlay, showEvenIfAlreadyOpen: true));
        AppendWindow<PvpRoundCompletedWindow>(WindowGroup.Overlay);
        Append(Match.IncrementRoundNo);
        Append(Match.PrepareRound);
        Append(OpenShopIfTimeRemains);
        AppendElement(new WaitForWindowCloseElement<PvpShopWindow>(onlyIfOpen: true));
        Append(BreakIfAbandoned);

        Append(Match.StopTimer);
        AppendShopBarsRemoval();
        Append(Match.PrepareBattleStart);
        AppendBattleSpawn();
    }

    /// <summary>The clock may have run out on the results, and nothing would close a shop opened after that.</summary>
    private static void OpenShopIfTimeRemains()
    {
        if (Match.SecondsLeft > 0f)
            RoomDoors.OpenWithBalances<PvpShopWindow>(WindowGroup.Default);
    }

    private void BreakIfAbandoned()
    {
        if (Match.WasAbandoned)
            Break();
    }
}

/// <summary>Ends a match with its final, whatever the player's place.</summary>
public sealed class WinPvPModeSequence : PvPSequence
{
    public WinPvPModeSequence()
    {
        Append(Match.StopPlay);
        AppendModeReset();
        AppendBattleRemoval();
        AppendWindow<PvpMatchCompletedWindow>(WindowGroup.Overlay);
        AppendElement(new SaveGameElement());
        AppendElement(new ShowInterstitialElement("PvPWin"));
        Append(Service.GameFlow.ExitCurrentGameMode);
        AppendReturnToModesTab();
    }
}

/// <summary>Ends a match in which the player missed the cut.</summary>
public sealed class LosePvPModeSequence : PvPSequence
{
    public LosePvPModeSequence()
    {
        Append(Match.StopPlay);
        AppendModeReset();
        AppendBattleRemoval();
        AppendWindow<PvPEliminationWallWindow>(WindowGroup.Default);
        AppendWindow<PvPLevelFailedWindow>(WindowGroup.Overlay);
        AppendElement(new ShowInterstitialElement("PvPLose"));
        AppendElement(new SaveGameElement());
        AppendReturnToModesTab();
    }
}

/// <summary>Ends a match that the player left between two rounds.</summary>
public sealed class AbandonPvPModeSequence : PvPSequence
{
    public AbandonPvPModeSequence()
    {
        AppendDropOut();
        AppendElement(new SaveGameElement());
        AppendReturnToModesTab();
    }
}

/// <summary>Ends a match that the player left in a fight.</summary>
public sealed class ExitBattlePvPModeSequence : PvPSequence
{
    public ExitBattlePvPModeSequence()
    {
        AppendDropOut();
        AppendElement(new SaveGameElement(SaveService.DefaultSave));
        AppendElement(new DespawnDungeonPrefabElement());
        AppendReturnToModesTab();
    }
}
