namespace Pipblade.Game.Gameplay.Modes.Pvp.Bots;

/// <summary>
/// The frame of a computer player that plays real dice, working through its decisions while a battle runs. The arena
/// does not use it: its rivals are only <see cref="RivalAttack"/>s.
/// </summary>
public sealed class BotBrain
{
    private CancellationTokenSource? _decisionChainTokenSource;
    private bool _isRunning;
    private bool _isLoopAlive;

    public BotBrain(BotAIConfig config)
    {
        Config = config;
        DecisionsChain = new DecisionsChain(this);
        Resume();
    }

    public BotAIConfig Config { get; }
    public DecisionsChain DecisionsChain { get; }

    public async FrameTask Run()
    {
        _isRunning = true;
        if (_isLoopAlive)
            return;

        _isLoopAlive = true;
        try
        {
            while (_isRunning)
            {
                _decisionChainTokenSource = new CancellationTokenSource();
                if (Service.GameFlow.State == GameState.Gameplay)
                    await RunDecisionChain(_decisionChainTokenSource);
                await FrameTask.NextFrame();
            }
        }
        finally
        {
            _isLoopAlive = false;
        }
    }

    public async FrameTask RunDecisionChain(CancellationTokenSource source)
    {
        try
        {
            await DecisionsChain.Execute(source.Token);
        }
        catch (OperationCanceledException)
        {
            // A change of mind ends the pass, not the brain.
        }
    }

    public void Stop()
    {
        _isRunning = false;
        ResetDecisionChain();
    }

    public void Resume() => Run().Forget();

    public void ResetDecisionChain()
    {
        _decisionChainTokenSource?.Cancel();
        DecisionsChain.Clear();
    }
}
