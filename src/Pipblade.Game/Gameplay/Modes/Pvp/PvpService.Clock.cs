namespace Pipblade.Game.Gameplay.Modes.Pvp;

// The match's clock, which ends each fight and each visit to the shop.
public sealed partial class PvpService
{
    /// <summary>With no more than this left, a phase that everyone is done with is left to run out.</summary>
    private const float SecondsWorthSkipping = 3f;

    private const float PauseBeforeVerdict = 1f;

    private CancellationTokenSource? _fight;
    private bool _isTimerRunning;
    private bool _isBattle;

    /// <summary>The whole seconds left have changed.</summary>
    public event Action OnTimerTick = delegate { };

    public float SecondsLeft { get; private set; }
    public DateTime PvpMatchStartTime { get; private set; }

    /// <summary>The discards that the player had left when the last fight ended. Its board is gone by the time that they are paid for.</summary>
    public int ThrowsLeft { get; private set; }

    public bool IsWorthFinishingEarly => SecondsLeft > SecondsWorthSkipping;

    private string PhaseName => _isBattle ? "battle" : "shop";

    public void PrepareBattleStart()
    {
        Log.Info($"Difficulty: {CurrentBotDifficulty.Name}");
        WasAbandoned = false;
        PvpMatchStartTime = Service.ServerTime.ServerTimeUTC;
        StartTimer(isBattle: true);
        _fight?.Cancel();
        _fight = new CancellationTokenSource();
        SimulateRivals(_fight.Token).Forget();
    }

    public void StartTimer(bool isBattle)
    {
        StopTimer();
        (_isBattle, _isTimerRunning) = (isBattle, true);
        Log.Info($"Timer started for {PhaseName}");
        SecondsLeft = isBattle ? Config.FightDuration : Config.ShopDuration;
        Service.Timer.AddUpdateListener(Tick);
    }

    public void StopTimer()
    {
        _isTimerRunning = false;
        Service.Timer.RemoveUpdateListener(Tick);
    }

    /// <summary>Halts the clock, the board, the rivals and a verdict that is still to come, however the fight ended.</summary>
    public void StopPlay()
    {
        StopTimer();
        _fight?.Cancel();
        _fight = null;
        if (BoardManager.Current is not { } board)
            return;

        ThrowsLeft = board.ThrowsAmount;
        board.Stop();
    }

    /// <summary>Lets the hand in play land, then passes the verdict on the round.</summary>
    public async FrameTask FinishRunningBattle()
    {
        if (_fight is not { Token: var fightEnded } || BoardManager.Current is not { } board)
            return;

        TryUpdatePlayerPlayerDamageHistory();
        RunOutTimer();
        board.RoundTimerFinish();
        if (board.BoardState == BoardState.DuringPlayAnimation)
            await FrameTask.Until(() => board.BoardState != BoardState.DuringPlayAnimation, fightEnded);
        await FrameTask.Delay(PauseBeforeVerdict, fightEnded);
        PassVerdict();
    }

    /// <summary>Does nothing unless a fight's clock is running.</summary>
    public void ForceFinishBattle()
    {
        if (_isTimerRunning && _isBattle)
            FinishRunningBattle().Forget();
    }

    public void CompleteRunningShop()
    {
        RunOutTimer();
        if (Service.UI.TryClose<PvpRoundCompletedWindow>() || Service.UI.TryGetWindow<PvpShopWindow>() is not { } shop)
            return;

        // Whatever was opened from the shop, be it a pack, the bag or an offer of Gems, would cover the next fight.
        foreach (var window in Service.UI.CurrentWindows.SkipWhile(window => window != shop).Reverse().ToList())
            window.Close();
    }

    /// <summary>Does nothing unless the shop's clock is running.</summary>
    public void ForceCompleteShop()
    {
        if (_isTimerRunning && !_isBattle)
            CompleteRunningShop();
    }

    public void DebugOverrideSecondsLeft(float seconds) => SecondsLeft = seconds;

    private void Tick()
    {
        var before = SecondsLeft;
        SecondsLeft = Math.Max(before - Time.Delta, 0f);
        if (Maths.CeilToInt(SecondsLeft) != Maths.CeilToInt(before))
            OnTimerTick();
        if (SecondsLeft > 0f)
            return;

        Log.Info($"Timer finished for {PhaseName}");
        if (_isBattle)
            FinishRunningBattle().Forget();
        else
            CompleteRunningShop();
    }

    private void RunOutTimer()
    {
        StopTimer();
        SecondsLeft = 0f;
    }

    private void PassVerdict()
    {
        if (IsLastRound)
        {
            ChangeDifficulty(Config.BotDifficultyChangeOnMatchWin);
            Service.GameFlow.WinCurrentGameMode();
            PvpWinCount++;
        }
        else if (IsPlayerInGreenZone)
        {
            WinRound();
        }
        else
        {
            ChangeDifficulty(Config.BotDifficultyChangeOnRoundLose[RoundIndex]);
            Service.GameFlow.LoseGame();
        }
    }
}
