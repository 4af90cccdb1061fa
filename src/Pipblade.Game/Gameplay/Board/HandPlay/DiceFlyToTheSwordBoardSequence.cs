namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>The dice that scored fly into the sword's diamond one by one, each quicker than the last.</summary>
public sealed class DiceFlyToTheSwordBoardSequence(BoardManager board) : BaseBoardSequence
{
    private const float ShortestFlight = 0.1f;
    private const float DiamondPunch = 0.35f;

    /// <summary>How much nearer to the camera a die gets on its way, which lifts it over the rim and the charms.</summary>
    private const float Lift = 2f;

    private float _pitch = 1f;

    public override void FillSequence(BoardSequenceContext context)
    {
        var diamond = board.CurrentBoardMode.GameplayWindow?.SwordView.SwordDiamond;
        if (diamond is null || Camera.Main is not { } camera)
            return;

        var duration = Config.FlyToDiamondDuration;
        foreach (var (index, die) in board.SelectedDice.Index().Where(picked => Flies(picked.Item)))
        {
            duration = MathF.Max(duration * (1f - Config.DiceFlyDurationReduction / 100f), ShortestFlight);
            var delay = Config.FlyToDiamondBeetwenDiceDelay * index;

            // The diamond's own place is just in front of the camera, where a die would fill the screen.
            var target = camera.ScreenToWorld(diamond.ScreenPosition, camera.DepthOf(die.Node.Position) - Lift);
            context
                .Timeline.Join(die.Node.TweenMove(target, duration).Eased(Ease.InQuad).Delayed(delay))
                .Join(die.Node.TweenScale(0f, duration).Eased(Ease.InQuart).Delayed(delay))
                .AppendCallback(() => diamond.KillTweens(complete: true))
                .Append(diamond.PunchScale(DiamondPunch, Config.HighlightDicePunchScaleDuration))
                .JoinCallback(PlayArrivalSound);
        }
    }

    private bool Flies(DiceVisual die) =>
        die is { IsSelected: true, IsBroken: false, IsImmortal: false } && board.CountsInScoring(die);

    private void PlayArrivalSound()
    {
        Service.Audio.PlaySound(Config.DiceFlySound, pitch: _pitch);
        _pitch += Config.DiceFlyPitchChange / 100f;
    }
}
