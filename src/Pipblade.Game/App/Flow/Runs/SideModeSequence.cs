namespace Pipblade.Game.App.Flow.Runs;

/// <summary>The steps that the starts and endings of the side modes have in common.</summary>
public abstract class SideModeSequence : ClassicRunSequence
{
    protected static BaseGameMode Mode =>
        Service.GameFlow.CurrentGameMode ?? throw new InvalidOperationException("No game mode is being played.");

    protected void AppendModeStart()
    {
        var mode = Mode;
        Append(() => Service.Analytics.OnGameModeStarted(mode));
        Append(Service.Combinations.SetBeforeBattleTokens);
    }

    protected void AppendBattleSpawn()
    {
        AppendElement(new SpawnDungeonModePrefabElement(Mode));
        AppendElement(new SetGameStateElement(GameState.Gameplay));
    }

    /// <summary>Takes away everything that the mode has given: buffs, dice, charms and Essence.</summary>
    protected void AppendModeReset()
    {
        Append(Service.BuffService.ClearBuffs);
        Append(() => Service.Bag.ReturnUsedDiceToBag(keep: []));
        AppendRunReset();
    }

    /// <summary>
    /// Brings the lobby back, on the tab from which the mode was entered. A lesson that the lobby has just begun keeps
    /// the battle tab, on which its pointers were set.
    /// </summary>
    protected void AppendReturnToModesTab()
    {
        AppendElement(new StartSequenceElement<CreateLobbySequence>());
        Append(() =>
        {
            if (!Service.Tutorial.IsTutorialRunning)
                Service.UI.TryGetWindow<HomeWindow>()?.SelectButton<MenuModesButton>();
        });
    }
}
