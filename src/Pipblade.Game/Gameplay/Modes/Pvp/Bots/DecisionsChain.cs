namespace Pipblade.Game.Gameplay.Modes.Pvp.Bots;

/// <summary>The moves that a computer player has yet to make, in order.</summary>
public sealed class DecisionsChain(BotBrain botBrain)
{
    private readonly Queue<Decision> _decisions = [];

    public void AppendDecision(Decision decision) => _decisions.Enqueue(decision);

    public void Clear() => _decisions.Clear();

    public async FrameTask Execute(CancellationToken cancel)
    {
        while (!cancel.IsCancellationRequested && _decisions.TryDequeue(out var decision))
            await decision.Execute(botBrain, cancel);
    }
}
