namespace Pipblade.Game.Gameplay.Modes.Pvp.Bots;

/// <summary>One move of a computer player.</summary>
public abstract class Decision
{
    public abstract FrameTask Execute(BotBrain brain, CancellationToken cancel);
}

/// <summary>A possible move, and how likely it is to be chosen.</summary>
public sealed record DecisionData<T>(float Weight, T Decision);
