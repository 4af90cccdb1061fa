/*
 * Queues the steps that show the hand's total on the sword. FillSequence only builds the timeline;
 * the callbacks read the board's totals when they run, so they show the values of that moment.
 * With an active blessing, Merge shows the total before the last multiplier and Bless later
 * replaces it with the full one.
 */
namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>Points and multiplier run together into the hand's damage, which the titan's blessing may then raise.</summary>
public sealed class PointsMergingBoardSequence(BoardManager board) : BaseBoardSequence
{
    private const float BeforeSound = 0.3f;
    private const float BeforeShake = 0.3f;
    private const float AfterShake = 0.2f;
    private const float BeforeBlessing = 0.3f;
    private const float AfterBlessing = 1f;

    private SwordView? Sword => board.CurrentBoardMode.GameplayWindow?.SwordView;

    public override void FillSequence(BoardSequenceContext context)
    {
        // Decided once, while building, and handed to Merge, so the number shown first always
        // matches whether the Bless step was queued. Without a sword view it is false.
        var isBlessed = Sword?.TitanBlessing is { } titan && Service.BlessingsService.IsBlessingActive(titan);
        context
            .Timeline.AppendCallback(() => Merge(isBlessed))
            .AppendInterval(BeforeSound)
            .AppendCallback(() => Service.Audio.PlaySound(Config.TotalCountSound))
            .AppendInterval(BeforeShake)
            .AppendCallback(() => Service.Feedbacks.PlayScreenShake(ScreenShakeType.VeryLight))
            .AppendInterval(AfterShake);
        // Bless comes 1.1 seconds after Merge: 0.3 + 0.3 + 0.2, then 0.3 here.
        if (isBlessed)
            context.Timeline.AppendInterval(BeforeBlessing).AppendCallback(Bless).AppendInterval(AfterBlessing);
    }

    private void Merge(bool isBlessed)
    {
        ShowTotal(isBlessed ? board.CurrentTotalDamageBeforeTotalMultiplier : board.CurrentTotalDamage);
        Sword?.Animator.Trigger(isBlessed ? "MergeWithBlessing" : "Merge");
    }

    private void Bless()
    {
        ShowTotal(board.CurrentTotalDamage);
        if (Sword?.TitanBlessing is { } titan)
            BlessingsActivateBoardSequence.ShowActivation(titan, pitch: 1f);
    }

    private void ShowTotal(long damage) => Sword?.TotalDamageText.Text = NumberFormatter.FormatWithSpaces(damage);
}
