namespace Pipblade.Game.Gameplay.Board;

// Tossing dice that already lie on the tray: the reroll power-up, and enemies that upset the table.
public sealed partial class BoardManager
{
    public bool IsRerollArmed { get; private set; }

    /// <summary>The next die that is tapped is rerolled, not picked.</summary>
    public void ActivateRerollPowerUp()
    {
        DeselectAllDice();
        SetRerollArmed(true);
    }

    public void RerollEffectOnDice(DiceVisual die) => DiceLauncher.Reroll(die);

    public void RerollAllDiceOnBoard() => _diceOnBoard.ForEach(RerollEffectOnDice);

    /// <summary>A reroll is paid for when it is armed, so a resumed battle still owes it. One that was left takes it along.</summary>
    private void TakeUpArmedReroll()
    {
        if (!Service.Player.RerollActive)
            return;

        if (Service.GameFlow.IsBattleInProgress)
            ActivateRerollPowerUp();
        else
            Service.Player.ActivateReroll(false);
    }

    private void SpendRerollOn(DiceVisual die)
    {
        SetRerollArmed(false);
        DeselectDice(die);
        RerollEffectOnDice(die);
    }

    private void SetRerollArmed(bool armed)
    {
        IsRerollArmed = armed;
        Service.Player.ActivateReroll(armed);
        (CurrentBoardMode.GameplayWindow as ClassicGameplayWindow)?.ShowRerollPowerUpText(armed);
        foreach (var die in _diceOnBoard)
        {
            die.PunchScaleDice(armed);
            if (armed)
                die.RerollOn();
            else
                die.RerollOff();
        }
    }
}
