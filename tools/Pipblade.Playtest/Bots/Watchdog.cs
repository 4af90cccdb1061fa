namespace Pipblade.Playtest.Bots;

/// <summary>Calls it a hang when a reading of the game has stayed the same for too long.</summary>
internal sealed class Watchdog(GameDriver game, float patience, Func<string> read)
{
    private string? _reading;
    private long _changedAt;

    public void Check()
    {
        var reading = read();
        if (reading != _reading)
            (_reading, _changedAt) = (reading, game.Frames);
        else if ((game.Frames - _changedAt) * GameDriver.FrameTime > patience)
            throw game.Failure(
                $"Hang: {patience} s at {reading}\nin reach: {string.Join(", ", ReachableControl.FindAll())}"
            );
    }
}
