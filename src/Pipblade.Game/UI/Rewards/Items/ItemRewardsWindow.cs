namespace Pipblade.Game.UI.Rewards.Items;

/// <summary>Shows what has just been given: a chest in a burst of light, its cards beneath, and a button to go on.</summary>
public abstract class ItemRewardsWindow : Window
{
    private const float FlightDuration = 0.5f;
    private const float TutorialDelay = 1f;

    private ParticleEmitter _confetti = null!;

    protected RewardGrid Cards { get; private set; } = null!;

    /// <summary>Where the chest stands.</summary>
    protected RectNode ChestParent { get; private set; } = null!;
    protected Image Chest { get; private set; } = null!;

    protected static ProgressionRoadConfig Templates => ConfigsData.ProgressionRoad;

    protected static T Compose<T>(string titleKey, string chestPicture, Tone light)
        where T : ItemRewardsWindow, new()
    {
        var window = Composing.Root<T>().Stretch();
        window.Shade().Faded(0.96f);
        var content = window.Child("Content").Stretch();
        var stand = window.ChestParent = content.Child("Stand").At(0f, 370f);
        stand.Glow(light.Base.WithAlpha(0.7f), 1300f);
        stand.Rays(light.Light.WithAlpha(0.4f), 1100f);
        window.Chest = stand.Image(chestPicture).Sized(420f).Bobbing().PoppingIn(0.3f);
        content.Ribbon(titleKey).At(Anchor.Top, 0f, -260f).Wide(880f);
        window.Cards = RewardGrid.Build(content, 1020f, 720f).At(0f, -240f);
        content
            .Button("Common.Claim", Tone.Green, window.Close)
            .Named("Continue")
            .At(Anchor.Bottom, 0f, 230f)
            .Sized(500f, 170f)
            .TutorialTarget(ButtonName.ClaimRewardButton);
        window._confetti = stand.AddParticles(Fx.Confetti);
        return window.With(new ScaleWithFadeWindowFader { Target = content });
    }

    /// <summary>Starts a lesson a moment from now if it is due, even should the window be gone by then.</summary>
    protected static void StartTutorialSoon(string lesson)
    {
        if (lesson != "" && Service.Tutorial.CanStartTutorial(lesson))
            Tween.After(TutorialDelay, () => Service.Tutorial.StartTutorial(lesson)).Unscaled();
    }

    protected override void OnWindowOpened()
    {
        _confetti.Play();
        Service.Audio.PlaySound(nameof(AudiosConfig.ProgressionCollectReward));
    }

    /// <summary>Brings a chest that stands elsewhere to the place of the window's own.</summary>
    protected void FlyIn(Node? visuals)
    {
        if (visuals is null)
            return;

        Chest.SetActive(false);
        var (position, rotation, scale) = (visuals.Position, visuals.Rotation, visuals.WorldScale);
        Tween.Between(0f, 1f, FlightDuration, Place).For(this).OnComplete(() => visuals.SetParent(ChestParent));

        void Place(float share)
        {
            visuals.Position = Vector3.Lerp(position, ChestParent.Position, share);
            visuals.Rotation = Quaternion.Slerp(rotation, ChestParent.Rotation, share);
            visuals.LocalScale = Vector3.Lerp(scale, ChestParent.WorldScale, share);
        }
    }
}
