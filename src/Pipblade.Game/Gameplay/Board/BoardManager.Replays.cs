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
        var pointer = Service.UI.TryGetWindow<GameplayDiceTutorialWindow>();
        foreach (var index in replayData.AvailableToInteractIndexes.Where(index => index < _diceOnBoard.Count))
            pointer?.QueueDiceTapTutorial(_diceOnBoard[index]);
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
        foreach (var path in recorded.ReplayConfigs)
            timeline.AppendCallback(() => ReplayDie(path)).AppendInterval(Config.BetweenDiceThrowDelay);
        timeline.AppendCallback(() => SetupTutorialDiceInteractions(recorded)).AppendCallback(OpenPicking);
    }

    private void ReplayDie(ReplayConfig path)
    {
        if (Service.Bag.TakeFromBag() is not { } diceData)
            return;

        var start = CurrentDungeon.DiceThrower.ThrowInitialPoint;
        var die = Config.DiceVisualPrefab.Instantiate(start, path.TransformFrames[0].Rotation, CurrentDungeon.Node);
        die.Setup(diceData);
        die.Rigidbody.Constraints = BodyConstraints.All;
        die.Node.Add<RigidbodyReplayRunner>().Run(path, die.FreezeRotationConstraints);
        Arrive(die);
    }

    private void Record(DiceVisual die, int index) =>
        Service.TransformRecorder.RegisterTransform(
            die.Node,
            $"Level:{Service.Level.GetCurrentLevel()}_Health:{Service.Player.CurrentHealth}"
                + $"_Throws:{ConfigsData.Player.ThrowsAmount - ThrowsAmount}_Dice: {index}"
        );
}
