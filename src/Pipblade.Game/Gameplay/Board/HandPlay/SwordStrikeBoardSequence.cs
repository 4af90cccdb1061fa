/*
 * Queues the swing and the blow, then a second pair when the double hit is active, and last the
 * reset of the sword's dice effects and the after-attack effects. Both blows go through Strike,
 * which has the board deal its damage when the callback runs, not while the timeline is built.
 */
namespace Pipblade.Game.Gameplay.Board.HandPlay;

/// <summary>The sword deals the hand's damage, twice with the double hit, and the effects that follow an attack act.</summary>
public sealed class SwordStrikeBoardSequence(BoardManager board) : BaseBoardSequence
{
    private const float BeforeSwing = 0.1f;
    private const float BeforeSecondSwing = 0.4f;
    private const float SwingDuration = 0.4f;

    private BaseGameplayWindow? Hud => board.CurrentBoardMode.GameplayWindow;

    public override void FillSequence(BoardSequenceContext context)
    {
        var timeline = context
            .Timeline.AppendInterval(BeforeSwing)
            .AppendCallback(() => Hud?.SwordView.SwingSword())
            .AppendInterval(SwingDuration)
            .AppendCallback(Strike);
        // Read while building, so a double hit activated once this timeline runs adds no second
        // blow to it.
        if (Service.Player.DoubleHitActive)
            AppendDoubleHit(timeline);

        timeline.AppendCallback(() => Hud?.SwordView.SwordDiceEffectGroupView.ResetAll());
        Service.EffectsTrigger.RunEffectsSequence(EffectTriggerType.OnAfterPlayerAttack, context);
    }

    private static void SpendDoubleHit() => Service.Player.ActivateDoubleHit(false);

    private void AppendDoubleHit(Timeline timeline)
    {
        if (Hud is not ClassicGameplayWindow { SwordViewTwo: { } second })
        {
            // Without a second sword view the double hit is used up at once, during building, and
            // the hand strikes once.
            SpendDoubleHit();
            return;
        }

        // The first blow falls at 0.1 + 0.4 = 0.5 seconds, the second 0.4 + 0.4 later, at 1.3. The
        // flag is cleared only after it.
        timeline
            .AppendCallback(() =>
                second.TotalDamageText.Text = NumberFormatter.FormatWithSpaces(board.CurrentTotalDamage)
            )
            .AppendInterval(BeforeSecondSwing)
            .AppendCallback(second.SwingSword)
            .AppendInterval(SwingDuration)
            .AppendCallback(Strike)
            .AppendCallback(SpendDoubleHit);
    }

    private void Strike()
    {
        Service.Audio.PlaySound(Config.DamageSound);
        board.DealDamage();
    }
}
