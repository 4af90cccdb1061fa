namespace Pipblade.Game.App.Sequences;

/// <summary>Starts sequences. There is no queue: several may run side by side.</summary>
public sealed class SequenceService : IService
{
    public void StartSequence(GameSequence sequence) => sequence.Run();

    public bool TryStartSequence(GameSequence gameSequence)
    {
        gameSequence.Run();
        return true;
    }
}
