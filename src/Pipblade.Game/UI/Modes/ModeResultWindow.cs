namespace Pipblade.Game.UI.Modes;

/// <summary>
/// The end of a side mode or of a special room: a title, a picture, the prizes and one button. It pays as it is created,
/// so that a press during its fade-in cannot cost the player the prize.
/// </summary>
public abstract class ModeResultWindow : Window
{
    /// <summary>Where the confetti bursts from, over the middle of the screen.</summary>
    private static readonly Vector3 ConfettiBurst = new(0f, 520f, 0f);

    private Node _celebration = null!;
    private ParticleEmitter _confetti = null!;

    protected Ribbon Title { get; private set; } = null!;
    protected Image Art { get; private set; } = null!;
    protected Label Message { get; private set; } = null!;
    protected RectNode RewardsContainer { get; private set; } = null!;
    protected KitButton ContinueButton { get; private set; } = null!;

    /// <param name="backdrop">For a window that is shown after the battle has gone.</param>
    protected static T BuildResult<T>(string titleKey, string buttonKey, string? backdrop = null)
        where T : ModeResultWindow, new()
    {
        var window = Composing.Root<T>().Stretch();
        if (backdrop is not null)
            window.Backdrop(Theme.Picture(backdrop));
        var popup = window.PopupColumn(titleKey, spacing: 28f);
        var stage = popup.Child("Stage").Sized(600f, 420f);
        window._celebration = stage.Rays(Tone.Gold.Light.WithAlpha(0.45f), 720f).Node;
        stage.GroundShadow(440f).At(Anchor.Bottom, 0f, 30f);
        window.Art = stage.Image((Picture?)null).At(0f, 4f).Sized(520f, 380f);
        window.Title = popup.Ribbon;
        window.Message = popup.Label(TextStyle.Subtitle);
        window.RewardsContainer = popup.Row(24f).RectNode;
        window.ContinueButton = popup.Button(buttonKey, Tone.Green, window.Close).Named("Continue").Sized(480f, 160f);
        // Over the picture and under the words: the title, the prizes and the button stand in front of the confetti.
        window._confetti = stage.Child("Confetti").AddParticles(Fx.Confetti);
        window.Title.Node.BringToFront();
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    protected override void OnWindowOpened()
    {
        var (sounds, isWin) = (ConfigsData.Feedbacks, _celebration.IsActive);
        Service.Audio.PlaySound(isWin ? sounds.LevelWinSound : sounds.LevelFailSound);
        if (isWin)
        {
            _confetti.Node.Position = Node.ToWorld(ConfettiBurst);
            _confetti.Play();
        }
    }

    protected void Grant(CurrencyPair reward, TransactionPlacement placement)
    {
        PvpRewardView.Build(RewardsContainer).Setup(reward.CurrencyType, reward.Amount);
        Service.Wallet.Add(reward, placement);
    }

    /// <summary>Takes the light and the prizes away.</summary>
    protected void ShowFailure()
    {
        _celebration.SetActive(false);
        RewardsContainer.SetActive(false);
        Title.Tone = Tone.Red;
    }
}
