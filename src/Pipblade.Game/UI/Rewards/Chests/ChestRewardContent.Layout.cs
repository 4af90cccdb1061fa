/*
 * Builds the chest screen and the state machine that plays it. The states run from the closed
 * chest through opening to spitting, then wait in the open state; a tap there goes back to
 * spitting. Once the pack is flagged empty, the end state brings up the summary, with the bonus
 * offer after it if there is one. Clip hooks call OnRevealCardAnimatorEvent and
 * OnPackCompletedAnimatorEvent, so the clips decide when the cards and the summary appear.
 */
namespace Pipblade.Game.UI.Rewards.Chests;

public sealed partial class ChestRewardContent
{
    private const string ClosedState = "PackClosed";
    private const string OpenState = "PackOpened";
    private const string EndState = "PackEnd";
    private const string BonusState = "BonusOffer";
    /// <summary>
    /// Spitting ends the card at this scale and Ending starts from it, so both must use the same
    /// value or the card would jump.
    /// </summary>
    private const float RevealScale = 1.8f;

    private static readonly Vector2 ClosedPlace = new(0f, -280f);
    private static readonly Vector2 OpenPlace = new(0f, -700f);
    private static readonly Vector2 CardPlace = new(0f, 240f);

    private KeyedAnimator _animator = null!;
    private Button _nextButton = null!;
    private RectNode _chest = null!;
    private RectNode _chestBody = null!;
    private RectNode _chestFront = null!;
    private Image _packIconImage = null!;
    private Image _packOpenIconImage = null!;
    private Badge _totalRewardInfo = null!;
    private RectNode _light = null!;
    private Image _halo = null!;
    private Image _rays = null!;
    private Image _flash = null!;
    private RectNode _revealedCardFrame = null!;
    private RectNode _summary = null!;
    private RewardGrid _cardsGrid = null!;
    private Label _tapInfoText = null!;
    private RectNode _bonusContainer = null!;
    private RewardVideoButton _rvButton = null!;
    private KitButton _closeButton = null!;
    private ParticleEmitter _sparkleFx = null!;
    private ParticleEmitter _confettiFx = null!;

    public static ChestRewardContent Build(SceneObject window)
    {
        var content = window.Child<ChestRewardContent>().Stretch();
        // Covers the whole content and is made first, so it catches taps anywhere while the
        // buttons made later lie over it.
        content._nextButton = content
            .Clickable("Next")
            .Stretch()
            .TutorialTarget(ButtonName.ProceedChestAnimationButton);
        content.BuildReveal();
        content.BuildSummary();
        content._tapInfoText = content
            .Label("Chest.TapToOpen", TextStyle.Subtitle)
            .Dock(Anchor.Bottom, 64f, gap: 110f)
            .Pulsing();
        content._flash = content.Solid(Color.White).Faded(0f);
        // Comes last, because the clips read fields such as _tapInfoText.Node while they are
        // built, and those must be set by then.
        content._animator = content.BuildAnimator();
        return content;
    }

    private void BuildReveal()
    {
        _light = this.Child("Light").At(0f, ClosedPlace.Y + 240f);
        _halo = _light.Glow(Tone.Gold.Base.WithAlpha(0.6f), 1400f);
        _rays = _light.Rays(Tone.Gold.Light.WithAlpha(0.4f), 1300f);
        _sparkleFx = _light.Child("Sparkle").Scaled(2f).AddParticles(Fx.Sparkle);

        // The chest stands on its lower edge, so that it squashes against the ground.
        _chest = this.Child("Chest").At(ClosedPlace.X, ClosedPlace.Y);
        _chestBody = _chest.Child("Body").Sized(660f).Pivoted(Anchor.Bottom);
        _packIconImage = _chestBody.Image().Stretch();
        _packOpenIconImage = _chestBody.Image().Stretch().Hidden();
        // Over the chest and under the cards, the words and the buttons, which it never hides.
        _confettiFx = RectNode.AddParticles(Fx.Confetti);
        // The count of the cards left goes with the chest, over the confetti.
        _chestFront = this.Child("ChestFront").At(ClosedPlace.X, ClosedPlace.Y);
        _totalRewardInfo = _chestFront.Badge().At(290f, 330f).Scaled(1.8f);

        _revealedCardFrame = this.Child("RevealedCard");
        // Lets taps on the card through to the next button beneath it.
        _revealedCardFrame.Group().BlocksInput = false;
    }

    private void BuildSummary()
    {
        _summary = this.Child("Summary").Stretch().Hidden().PoppingIn();
        _summary.Ribbon("Chest.YouGot").At(Anchor.Top, 0f, -190f);
        _cardsGrid = RewardGrid.Build(_summary, 1030f, 1060f).At(0f, 110f);

        _bonusContainer = this.Child("Bonus").At(Anchor.Bottom, 0f, 400f).Hidden();
        _bonusContainer.Glow(Tone.Blue.Light.WithAlpha(0.5f)).Sized(1000f, 420f);
        _rvButton = _bonusContainer
            .RewardVideoButton("Chest.DoubleAll", RVPlacement.ChestRewardDouble, GiveRVBonus, oneTimeOnly: true)
            .Sized(620f, 170f);
        // Shown by OnFinalRewardsShown only along with the bonus offer; otherwise a tap on
        // _nextButton closes the screen.
        _closeButton = this.Button("Common.Continue", Tone.Panel, Close)
            .At(Anchor.Bottom, 0f, 190f)
            .Wide(440f)
            .Hidden();
    }

    private KeyedAnimator BuildAnimator()
    {
        // With two cards, the first tap opens the chest and spits card one, the second spits card
        // two, and the third sets EmptyPack, which leads to the end. A pack with nothing in it
        // goes from closed to the end on its first tap. The bonus route also waits for
        // _showedFinalTotalRewards, so the offer cannot come up before the cards are laid out.
        var animator = Node.Add(new KeyedAnimator());
        return animator
            .State(ClosedState, Waiting())
            .State(OpeningState, Opening(), next: SpittingState)
            .State(SpittingState, Spitting(), next: OpenState)
            .State(OpenState)
            .State(EndState, Ending())
            .State(
                BonusState,
                new KeyedClip(0.3f).Show(_bonusContainer).Scale(_bonusContainer, (0f, 0f), (0.3f, 1f, Ease.OutBack))
            )
            .Route(ClosedState, EndState, when: IsEmpty)
            .Route(ClosedState, OpeningState, trigger: Click)
            .Route(OpenState, EndState, when: IsEmpty)
            .Route(OpenState, SpittingState, trigger: Click)
            .Route(EndState, BonusState, when: () => _showedFinalTotalRewards && animator.GetBool(HasBonusReward));

        // Reads the flag, not RewardsLeft, so the last card stays in view until the player taps
        // again.
        bool IsEmpty() => animator.GetBool(EmptyPack);
    }

    /// <summary>Whatever is inside wants to get out.</summary>
    private KeyedClip Waiting() =>
        new KeyedClip(1.8f, loop: true)
            .Roll(_chestBody, (0.9f, 0f), (1f, 4f), (1.1f, -4f), (1.2f, 3f), (1.3f, -2f), (1.4f, 0f))
            .Squash(
                _chestBody,
                (0f, Vector2.One),
                (0.9f, new Vector2(1.04f, 0.95f), Ease.InOutSine),
                (1.8f, Vector2.One, Ease.InOutSine)
            );

    private KeyedClip Opening()
    {
        // The moment the closed picture gives way to the open one. The other keys are set around
        // it: the squash is deepest at 0.5, the flash peaks at 0.55 and covers the swap, and the
        // chest starts to slide away at 0.65.
        const float Burst = 0.55f;
        const float Length = 0.95f;
        return new KeyedClip(Length)
            .Hook(0f, () => Service.Audio.PlaySound(nameof(AudiosConfig.SelectPackSound)))
            .Show(_tapInfoText.Node, until: 0f)
            .Roll(_chestBody, (0f, 0f), (0.08f, 5f), (0.16f, -6f), (0.24f, 8f), (0.32f, -9f), (0.4f, 9f), (0.48f, 0f))
            .Squash(
                _chestBody,
                (0.2f, Vector2.One),
                (Burst - 0.05f, new Vector2(1.25f, 0.7f), Ease.InQuad),
                (Burst + 0.05f, new Vector2(0.88f, 1.25f)),
                (Length, Vector2.One, Ease.OutBack)
            )
            .Show(_packIconImage.Node, until: Burst)
            .Show(_packOpenIconImage.Node, from: Burst)
            .Track(alpha => _flash.Alpha = alpha, (Burst - 0.05f, 0f), (Burst, 0.75f), (Burst + 0.3f, 0f))
            .Scale(
                _light,
                (0f, 1f),
                (Burst - 0.05f, 0.5f),
                (Burst + 0.1f, 1.5f, Ease.OutQuad),
                (Length, 0f, Ease.InQuad)
            )
            .Hook(Burst, () => _sparkleFx.Play())
            .Slide(_chest, (Burst + 0.1f, ClosedPlace), (Length, OpenPlace, Ease.InOutQuad))
            .Scale(_chest, (Burst + 0.1f, 1f), (Length, 0.8f))
            .Slide(_chestFront, (Burst + 0.1f, ClosedPlace), (Length, OpenPlace, Ease.InOutQuad))
            .Scale(_chestFront, (Burst + 0.1f, 1f), (Length, 0.8f));
    }

    /// <summary>A card leaps out of the chest, turning once on its way up.</summary>
    private KeyedClip Spitting()
    {
        // Here the card reaches CardPlace at 1.8 times 1.12, about 2.02, and it settles back to
        // 1.8 by the end of the clip. On the way its width falls to 0.05 at 0.2 seconds, which
        // looks like a turn seen edge-on.
        const float Landing = 0.36f;
        const float Length = 0.5f;
        // The new card is put in at time 0, while the frame's scale is zero, so the exchange is
        // not seen.
        return new KeyedClip(Length)
            .Hook(0f, OnRevealCardAnimatorEvent)
            .Squash(
                _chestBody,
                (0f, new Vector2(1.18f, 0.78f)),
                (0.12f, new Vector2(0.92f, 1.14f)),
                (Length, Vector2.One, Ease.OutBack)
            )
            .Slide(_revealedCardFrame, (0f, OpenPlace + new Vector2(0f, 260f)), (Landing, CardPlace, Ease.OutBack))
            .Squash(
                _revealedCardFrame,
                (0f, Vector2.Zero),
                (0.1f, new Vector2(0.8f, 0.9f)),
                (0.2f, new Vector2(0.05f, 1.5f)),
                (Landing, new Vector2(RevealScale * 1.12f), Ease.OutQuad),
                (Length, new Vector2(RevealScale))
            )
            .Slide(_light, (0f, CardPlace + new Vector2(0f, 70f)))
            .Scale(_light, (0f, 0.2f), (Landing, 1.15f, Ease.OutQuad), (Length, 1f));
    }

    private KeyedClip Ending()
    {
        // Card and chest have shrunk to nothing by this moment and are hidden as the summary
        // shows. The hook at the same time starts the cards popping in, and the light ends at
        // height 110, where the grid stands.
        const float Length = 0.25f;
        return new KeyedClip(Length)
            .Show(_tapInfoText.Node, until: 0f)
            .Scale(_revealedCardFrame, (0f, RevealScale), (Length, 0f, Ease.InBack))
            .Scale(_chest, (0f, 0.8f), (Length, 0f, Ease.InBack))
            .Scale(_chestFront, (0f, 0.8f), (Length, 0f, Ease.InBack))
            .Show(_revealedCardFrame, until: Length)
            .Show(_chest, until: Length)
            .Show(_chestFront, until: Length)
            .Show(_summary, from: Length)
            .Slide(_light, (0f, CardPlace), (Length, new Vector2(0f, 110f)))
            .Tint(color => _rays.Color = color, (0f, Tone.Violet.Light.WithAlpha(0.2f)))
            .Tint(color => _halo.Color = color, (0f, Tone.Violet.Base.WithAlpha(0.6f)))
            .Hook(Length, OnPackCompletedAnimatorEvent);
    }
}
