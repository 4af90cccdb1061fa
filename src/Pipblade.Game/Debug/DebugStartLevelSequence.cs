namespace Pipblade.Game.Debug;

/// <summary>Drops whatever battle is on, hands out the road's rewards that a jump skipped, and opens the new level's map.</summary>
public sealed class DebugStartLevelSequence : GameSequence
{
    public DebugStartLevelSequence(LevelProgress previousLevel)
    {
        if (Service.GameFlow.State == GameState.Lobby)
            Append(Service.GameFlow.StartGameMode<ClassicGameMode>);

        AppendElement(new DespawnDungeonPrefabElement());
        Append(() =>
        {
            Service.BuffService.ClearBuffs();
            Service.Bag.ReturnUsedDiceToBag([]);
            Service.GameFlow.IsBattleInProgress = false;
            FillAsARealStartDoes();
        });
        AppendElement(new StartSequenceElement<CloseLobbySequence>());
        AppendElement(new SetGameStateElement(GameState.Won));
        Append(() =>
        {
            CollectProgressionRoadRewards(previousLevel);
            AutoCompleteTutorials();
        });
        AppendElement(new SetGameStateElement(GameState.Dungeon));
        // A map that is already open would go on showing the dungeon that was left.
        Append(() => Service.UI.TryClose<ClassicDungeonWindowFacade>());
        AppendElement(new CreateWindowElement<ClassicDungeonWindowFacade>());
    }

    /// <summary>
    /// A real start fills the bag and the health only at a realm's first looped level; a jump past it from the lobby
    /// would otherwise open its first fight with an empty bag, or with no health.
    /// </summary>
    private static void FillAsARealStartDoes()
    {
        if (Service.Bag.AvailableDice.Count == 0)
            Service.Bag.SetInitialBagSetup();
        if (Service.Player.CurrentHealth <= 0)
            Service.Player.SetInitialHealth();
    }

    private static void CollectProgressionRoadRewards(LevelProgress previousLevel)
    {
        var level = Service.Level.GetCurrentLevel();
        if (previousLevel >= level)
            return;

        // A gap in the road ends the collection there, and the road's counters stay where they were.
        foreach (DungeonReward? reward in ConfigsData.ProgressionRoad.GetRewardForLevels(previousLevel, level))
        {
            if (reward is null)
                return;

            reward.Claim();
        }

        Service.ProgressionRoad.TrySettingHighestContinuousDungeonNo(level);
        Service.ProgressionRoad.SetLastClaimedRewardContinuousDungeonNo(
            Service.Level.LevelNoToContinuousDungeonNo(level)
        );
    }

    /// <summary>Marks the first lesson that has fallen due as seen.</summary>
    private static void AutoCompleteTutorials()
    {
        var road = ConfigsData.ProgressionRoad;
        (string Name, bool IsDue)[] lessons =
        [
            (
                road.RuneUnlockTutorialData,
                Service.RuneService.IsRuneMechanicsUnlocked() && Service.RuneService.HasRuneToUnlock()
            ),
            (
                road.SwordEquipTutorialData,
                Service.Sword.IsSwordsMechanicsUnlocked() && Service.Sword.HasSwordToUnlock()
            ),
            (road.GameModesUnlockTutorialData, new GameModesUnlockedLockerCondition().IsConditionMet()),
            (road.PvPUnlockTutorialData, new PvPUnlockedLockerCondition().IsConditionMet()),
            (road.AfterTrophyRoadClosedTutorialData, true),
        ];
        if (
            lessons.FirstOrDefault(lesson => lesson.IsDue && Service.Tutorial.CanStartTutorial(lesson.Name)).Name is
            { } name
        )
            Service.Tutorial.StoreCompletedTutorial(name);
    }
}
