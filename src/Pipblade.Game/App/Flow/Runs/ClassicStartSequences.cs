namespace Pipblade.Game.App.Flow.Runs;

/// <summary>Starts or resumes a campaign run: in the battle when one is open or the game has just begun, else on the map.</summary>
public sealed class StartClassicModeSequence : GameSequence
{
    public StartClassicModeSequence()
    {
        var (flow, levels) = (Service.GameFlow, Service.Level);
        var level = levels.GetCurrentLevel();

        if (levels.HighestUnlockedBiomeId > level.BiomeId)
            Append(Service.StarChallengeService.ActivateChallengesForClassicMode);

        // A tutorial fight is not resumed, but the bag was saved in the middle of it.
        if (!flow.IsBattleInProgress)
            Append(() => Service.Bag.ReturnUsedDiceToBag(keep: []));

        Append(() => levels.LastStartedBiomeId = level.BiomeId);
        if (levels.ConvertProgressToLevelNo(level) == 1 || flow.IsBattleInProgress)
            AppendElement(new StartSequenceElement<ClassicModeSpawnDungeonSequence>());
        else
            AppendElement(new StartSequenceElement<ClassicModeCreateDungeonWindowSequence>());
        Append(() => flow.IsBiomeInProgress = true);

        // A run also comes to the first looped dungeon from the opening ones, with the dice that it has bought there.
        var isResumed = flow.IsBattleInProgress || (flow.IsBiomeInProgress && level != LevelProgress.First);
        if (!levels.IsFirstLoopedLevelInBiome || isResumed)
            return;

        Append(Service.Bag.SetInitialBagSetup);
        Append(Service.Player.SetInitialHealth);
        Append(() => Service.BlessingsService.EssenceRewardAdded = 0);
    }
}

/// <summary>Starts or resumes an endless run, always on the map.</summary>
public sealed class StartEndlessModeSequence : GameSequence
{
    public StartEndlessModeSequence()
    {
        var flow = Service.GameFlow;
        Append(Service.Combinations.SetBeforeBattleTokens);
        AppendElement(new StartSequenceElement<ClassicModeCreateDungeonWindowSequence>());
        Append(() => flow.IsBiomeInProgress = true);

        // Only a new run starts afresh: one resumed after a restart, even on a dungeon's first level, keeps what it has.
        if (flow.IsBiomeInProgress)
            return;

        Append(Service.Player.SetInitialHealth);
        Append(Service.Bag.SetInitialBagSetup);
    }
}

/// <summary>Puts the current room's battle on the screen.</summary>
public sealed class ClassicModeSpawnDungeonSequence : GameSequence
{
    public ClassicModeSpawnDungeonSequence()
    {
        var flow = Service.GameFlow;
        var mode = flow.CurrentGameMode ?? throw new InvalidOperationException("A battle needs a game mode.");
        AppendElement(new SpawnDungeonModePrefabElement(mode));
        Append(() => Service.Analytics.OnGameStarted(isResume: flow.IsBattleInProgress));
        AppendElement(new SetGameStateElement(GameState.Gameplay));
        AppendElement(new StartSequenceElement<CloseLobbySequence>());
    }
}

/// <summary>Opens the dungeon's map.</summary>
public sealed class ClassicModeCreateDungeonWindowSequence : GameSequence
{
    public ClassicModeCreateDungeonWindowSequence()
    {
        AppendElement(new SetGameStateElement(GameState.Dungeon));
        Append(CollectorCalm.OverSetup);
        AppendElement(new CreateWindowElement<ClassicDungeonWindowFacade>());
    }
}
