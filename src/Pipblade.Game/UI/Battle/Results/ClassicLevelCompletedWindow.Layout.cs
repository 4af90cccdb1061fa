namespace Pipblade.Game.UI.Battle.Results;

public partial class ClassicLevelCompletedWindow
{
    protected const float ContentWidth = 880f;

    /// <summary>Where the confetti bursts from, over the middle of the screen: about the hero's head.</summary>
    private static readonly Vector3 ConfettiBurst = new(0f, 520f, 0f);

    private KitButton _continueButton = null!;
    private Node _continueSocket = null!;
    private Ribbon _levelCompleteRibbon = null!;
    private RunPositionView _position = null!;
    private LootingChestPanel _lootingChestPanel = null!;
    private ParticleEmitter _confetti = null!;

    protected Ribbon DungeonCompleteRibbon { get; private set; } = null!;
    protected LineLayout RewardsContainer { get; private set; } = null!;

    /// <param name="emblemHeight">The room for the picture over the title, which <paramref name="drawEmblem"/> fills.</param>
    /// <param name="addProgress">Adds what stands between the title and the rewards.</param>
    protected static T Compose<T>(
        float emblemHeight,
        Action<RectNode> drawEmblem,
        Action<T, SceneObject>? addProgress = null
    )
        where T : ClassicLevelCompletedWindow, new()
    {
        var window = Composing.Root<T>().Stretch();
        window.Shade().Faded(0.93f);
        window.Pattern();
        var column = window.Column(18f).Wide(ContentWidth);

        var emblem = column.Child("Emblem").Sized(ContentWidth, emblemHeight);
        emblem.Glow(Tone.Gold.Base.WithAlpha(0.45f), 1100f).At(0f, -30f);
        emblem.Rays(Tone.Gold.Light.WithAlpha(0.5f), emblemHeight * 2.1f).At(0f, -30f);
        drawEmblem(emblem);
        // Over the picture and under the words: the confetti flies up round the hero and flutters down behind the
        // title, the rows and the button, so that it never hides a number or a control.
        window._confetti = emblem.Child("Confetti").Scaled(1.6f).AddParticles(Fx.Confetti);
        window._levelCompleteRibbon = column.Ribbon("Results.Victory", Tone.Green).Wide(ContentWidth);
        window.DungeonCompleteRibbon = column.Ribbon("Results.RealmCleared").Wide(ContentWidth);
        window._position = RunPositionView.Build(column);
        addProgress?.Invoke(window, column);

        window.RewardsContainer = column.Column(12f, padding: new Insets(Top: 10f)).StretchX();
        window._lootingChestPanel = LootingChestPanel.Build(column).StretchX();

        var socket = column.Child("Socket").Sized(520f, 180f);
        window._continueSocket = socket;
        window._continueButton = socket
            .Button("Common.Continue", Tone.Green, window.OnContinue)
            .Named("Continue")
            .Sized(520f, 156f);
        return window.With(new ScaleWithFadeWindowFader { Target = column.Node, FadeInTime = 0.2f });
    }

    /// <summary>Stands a picture behind the title, which hides its foot.</summary>
    protected static Image OnRibbon(RectNode emblem, string picture, float height) =>
        emblem.Image(picture).Sized(height).At(Anchor.Bottom, 0f, height * 0.5f - 60f);

    [Template]
    private static ClassicLevelCompletedWindow Build() =>
        Compose<ClassicLevelCompletedWindow>(
            420f,
            emblem => OnRibbon(emblem, "Tutorial/SirPipCheering", 480f).Bobbing(6f, 1.2f)
        );
}
