namespace Pipblade.Game.Tests.Gameplay.Board;

public sealed class BoardSoundTests : BattleTest
{
    private readonly SoundRecorder _recorder = new();

    public BoardSoundTests()
    {
        Game.ProvidePlatform = () => Stage.Provide<ISoundOutput>(_recorder);
        Game.AfterFrame = () => _recorder.TakeFrame((int)Game.Frames);
    }

    [Fact]
    public void Each_die_thrown_picked_or_scored_sounds_a_step_higher_than_the_last()
    {
        Game.EnterBattle(Sparring);
        var thrown = _recorder.Starts.Count;
        Game.WaitForHand();
        Assert.Equal("1.00 1.06 1.12 1.18 1.24", Pitches("DiceFly", thrown));

        // A die put back sounds as high as the pick that is left, and so does one put back that was never picked.
        var picked = _recorder.Starts.Count;
        Game.SetFaces("66612");
        Game.Pick("666");
        Game.Press(Board.SelectedDice[2]);
        Board.DeselectDice(Board.DiceOnBoard[4]);
        Game.Step();
        Assert.Equal("1.00 1.08 1.16 1.16 1.16", Pitches("DiceCount", picked));

        Game.Pick("6");
        var played = _recorder.Starts.Count;
        Game.PressPlay();
        Game.WaitForTurn();
        Assert.Equal("1.00 1.06 1.12", Pitches("DiceCount", played));
        // Three into the sword, then three new dice, which join the two left on the tray.
        Assert.Equal("1.00 1.06 1.12 1.12 1.18 1.24", Pitches("DiceFly", played));
    }

    private string Pitches(string sound, int from) =>
        string.Join(
            ' ',
            _recorder.Starts.Skip(from).Where(start => start.Name == sound).Select(start => $"{start.Pitch:0.00}")
        );
}
