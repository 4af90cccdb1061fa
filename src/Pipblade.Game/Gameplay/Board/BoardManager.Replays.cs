namespace Pipblade.Game.Gameplay.Board;

// The recorded throws of scripted rooms. Their dice take no taps until the tutorial hands them over.
public sealed partial class BoardManager
{
    /// <summary>Lets the player tap every die on the tray, replayed ones included.</summary>
    public void SetTutorialDiceInteractable()
    {
        foreach (var die in _diceOnBoard)
        {
            die.OnMouseUpInvoked -= ListenOnDiceMouseUp;
            die.OnMouseUpInvoked += ListenOnDiceMouseUp;
        }
    }

    /// <summary>Has the dice tutorial point, one after another, at the dice that the player is to pick.</summary>
    public void SetupTutorialDiceInteractions(ThrowReplayData replayData)
    {
        // PENDING(GameplayDiceTutorialWindow): var lesson = Service.UI.TryGetWindow<GameplayDiceTutorialWindow>();
        // PENDING(GameplayDiceTutorialWindow): foreach (var index in replayData.AvailableToInteractIndexes.Where(index => index < _diceOnBoard.Count)) lesson?.QueueDiceTapTutorial(_diceOnBoard[index]);
    }

    private ThrowReplayData? FindRecordedThrow()
    {
        if (Service.GameFlow.CurrentGameMode is not ClassicGameMode)
            return null;
        var room = Service.Level.CurrentLevelData.RoomData as RiggedCombatRoomData;
        return room?.ThrowReplayDatas.ElementAtOrDefault(CurrentPlaysAmount + CurrentDiscardsAmount);
    }

    private void ReplayThrow(ThrowReplayData recorded)
    {
        var timeline = NewTimeline();
        // PENDING(ReplayConfig): foreach (var path in recorded.ReplayConfigs) timeline.AppendCallback(() => ReplayDie(path)).AppendInterval(Config.BetweenDiceThrowDelay);
        timeline.AppendCallback(() => SetupTutorialDiceInteractions(recorded)).AppendCallback(OpenPicking);
    }

    // PENDING(ReplayConfig): private void ReplayDie(ReplayConfig path)
    // PENDING(ReplayConfig): {
    // PENDING(ReplayConfig):     if (Service.Bag.TakeFromBag() is not { } diceData) return;
    // PENDING(ReplayConfig):     var die = Config.DiceVisualPrefab.Instantiate(CurrentDungeon.DiceThrower.ThrowInitialPoint, <rotation of path's first frame>, CurrentDungeon.Node);
    // PENDING(ReplayConfig):     die.Setup(diceData);
    // PENDING(ReplayConfig):     die.Rigidbody.Constraints = BodyConstraints.All;
    // PENDING(ReplayConfig):     <add the replay runner to die.Node; it plays path and then calls die.FreezeRotationConstraints>
    // PENDING(ReplayConfig):     Arrive(die);
    // PENDING(ReplayConfig): }
}
